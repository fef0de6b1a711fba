using System.Globalization;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The 3-2-1 countdown before an interstitial: pauses the game, shows the countdown above everything but the
/// system layer, steps it on real time over <c>GlobalVOStatic.InterstitialAdTipsTime</c>, then runs the advert
/// callback, hides the view and resumes the game.
/// </summary>
public sealed class InterstitialAdTipsCtrl : BaseCtrl
{
    public const int CountdownStart = 3;
    public const int CountdownStep = 1;

    private readonly List<AdTipsCallback> _callbacks = new();
    private Action<int, Action>? _previousHook;
    private int _placementId;
    private ComAdTips? _view;
    private TimerTask? _loop;
    private bool _paused;

    public static InterstitialAdTipsCtrl? Instance { get => RunSlot<InterstitialAdTipsCtrl>.Get(); private set => RunSlot<InterstitialAdTipsCtrl>.Set(value); }

    /// <summary>The number shown; 0 for the instant before the view hides.</summary>
    public int CountdownValue { get; private set; } = CountdownStart;

    /// <summary>True from the show until the callback has run.</summary>
    public bool IsCounting => _paused;

    /// <summary>The countdown view, made on the first show and kept.</summary>
    public ComAdTips? View => _view;

    protected override void OnInit()
    {
        Instance = this;
        _previousHook = ChannelGameHooks.ShowAdTips;
        ChannelGameHooks.ShowAdTips = static (id, then) =>
        {
            if (Instance is { } ctrl) ctrl.ShowAdTips(id, () => then());
            else then();
        };
    }

    protected override void OnDispose()
    {
        StopLoop();
        if (_previousHook is not null) ChannelGameHooks.ShowAdTips = _previousHook;
        _previousHook = null;
        if (_paused) GamePlayCtrl.Resume();
        _paused = false;
        _callbacks.Clear();
        _view?.Dispose();
        _view = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Counts down, then runs <paramref name="callback"/>; with the switch off the callback runs at once. A show
    /// while counting restarts the count without pausing again, and both callbacks run at its end, in order.
    /// </summary>
    public void ShowAdTips(int placementId, AdTipsCallback? callback)
    {
        if (!GlobalVOStatic.InterstitialAdTipsSwitch)
        {
            callback?.Invoke();
            return;
        }
        _placementId = placementId;
        if (callback is not null) _callbacks.Add(callback);
        if (!_paused)
        {
            _paused = true;
            GamePlayCtrl.Pause();
        }
        AnalyticsEvents.TrackInterstitialCountdownStart(placementId);
        if (!ShowView() || CountdownStart <= 0)
        {
            Finish();
            return;
        }
        CountdownValue = CountdownStart;
        ShowValue();
        if (_loop is not null) return;
        var timer = TimerUtil.GetRealtimeTimer();
        if (timer is null)
        {
            Finish();
            return;
        }
        float interval = MathF.Max(0f, GlobalVOStatic.InterstitialAdTipsTime) / CountdownStart;
        _loop = timer.AddLoopTimer(interval, _ => Tick());
    }

    /// <summary>One step of the countdown; at 0 the callbacks run and the view hides.</summary>
    public void Tick()
    {
        CountdownValue -= CountdownStep;
        ShowValue();
        if (CountdownValue > 0) return;
        AnalyticsEvents.TrackInterstitialCountdownEnd(_placementId);
        Finish();
    }

    /// <summary>Runs the pending callbacks, then hides the view and resumes the game even when a callback fails.</summary>
    private void Finish()
    {
        var pending = _callbacks.ToArray();
        _callbacks.Clear();
        try
        {
            foreach (var c in pending)
            {
                try { c(); }
                catch (Exception e) { LogUtil.LogError("[InterstitialAdTipsCtrl]The advert callback failed: " + e); }
            }
        }
        finally { Hide(); }
    }

    private void Hide()
    {
        if (_view is { IsDisposed: false } view)
        {
            UIMgr.Existing?.ResetGObjectUILayer(view);
            view.Visible = false;
        }
        StopLoop();
        if (_paused)
        {
            _paused = false;
            GamePlayCtrl.Resume();
        }
    }

    private bool ShowView()
    {
        if (_view is null || _view.IsDisposed)
        {
            UIMgr.Existing?.LoadUIPackage("C001_common");
            _view = UiObjectPoolMgr.Instance.GetObject<ComAdTips>(ComAdTips.URL);
            if (_view is null) return false;
            var root = UIMgr.Existing?.GRoot;
            if (root is not null) _view.SetSize(root.Width, root.Height);
        }
        UIMgr.Existing?.SetGObjectUILayer(UILayer.Loading, _view);
        _view.Visible = true;
        return true;
    }

    private void ShowValue()
    {
        if (_view?.number is { } number) number.Text = CountdownValue.ToString(CultureInfo.InvariantCulture);
    }

    private void StopLoop()
    {
        _loop?.Dispose();
        _loop = null;
    }
}
