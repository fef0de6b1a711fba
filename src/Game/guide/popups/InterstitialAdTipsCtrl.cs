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

    private readonly List<AdTipsCallback> callbacks = new();
    private int placementId;
    private ComAdTips? view;
    private TimerTask? loop;
    private bool paused;

    public static InterstitialAdTipsCtrl? Instance { get => RunSlot<InterstitialAdTipsCtrl>.Get(); private set => RunSlot<InterstitialAdTipsCtrl>.Set(value); }

    /// <summary>The number shown; 0 for the instant before the view hides.</summary>
    public int CountdownValue { get; private set; } = CountdownStart;

    /// <summary>True from the show until the callback has run.</summary>
    public bool IsCounting => paused;

    /// <summary>The countdown view, made on the first show and kept.</summary>
    public ComAdTips? View => view;

    protected override void OnInit()
    {
        Instance = this;
    }

    protected override void OnDispose()
    {
        StopLoop();
        if (paused) GamePlayCtrl.Resume();
        paused = false;
        callbacks.Clear();
        view?.Dispose();
        view = null;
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
        this.placementId = placementId;
        if (callback is not null) callbacks.Add(callback);
        if (!paused)
        {
            paused = true;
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
        if (loop is not null) return;
        var timer = TimerUtil.GetRealtimeTimer();
        if (timer is null)
        {
            Finish();
            return;
        }
        float interval = MathF.Max(0f, GlobalVOStatic.InterstitialAdTipsTime) / CountdownStart;
        loop = timer.AddLoopTimer(interval, _ => Tick());
    }

    /// <summary>One step of the countdown; at 0 the callbacks run and the view hides.</summary>
    public void Tick()
    {
        CountdownValue -= CountdownStep;
        ShowValue();
        if (CountdownValue > 0) return;
        AnalyticsEvents.TrackInterstitialCountdownEnd(placementId);
        Finish();
    }

    /// <summary>Runs the pending callbacks, then hides the view and resumes the game even when a callback fails.</summary>
    private void Finish()
    {
        var pending = callbacks.ToArray();
        callbacks.Clear();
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
        if (this.view is { IsDisposed: false } view)
        {
            UIMgr.Existing?.ResetGObjectUILayer(view);
            view.Visible = false;
        }
        StopLoop();
        if (paused)
        {
            paused = false;
            GamePlayCtrl.Resume();
        }
    }

    private bool ShowView()
    {
        if (view is null || view.IsDisposed)
        {
            UIMgr.Existing?.LoadUIPackage("C001_common");
            view = UiObjectPoolMgr.Instance.GetObject<ComAdTips>(ComAdTips.URL);
            if (view is null) return false;
            var root = UIMgr.Existing?.GRoot;
            if (root is not null) view.SetSize(root.Width, root.Height);
        }
        UIMgr.Existing?.SetGObjectUILayer(UILayer.Loading, view);
        view.Visible = true;
        return true;
    }

    private void ShowValue()
    {
        if (view?.number is { } number) number.Text = CountdownValue.ToString(CultureInfo.InvariantCulture);
    }

    private void StopLoop()
    {
        loop?.Dispose();
        loop = null;
    }
}
