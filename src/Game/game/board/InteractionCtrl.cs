using Engine.Core;
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The counted input lock that board, skill and card animations take while they run: an invisible full-screen
/// rectangle above every UI swallows all touches until every <see cref="Pause"/> has its <see cref="Resume"/>.
/// A timed lock is lifted by force once its timeout has passed. Registered as "InteractionCtrl".
/// </summary>
public sealed class InteractionCtrl : BaseCtrl
{
    public const string MaskName = "UIMask";

    private int _pauseCount;
    private int _timeout;
    private int _elapsed;
    private UiGraph? _mask;
    private TimerTask? _timeoutTask;

    public static InteractionCtrl? Instance { get => RunSlot<InteractionCtrl>.Get(); private set => RunSlot<InteractionCtrl>.Set(value); }

    /// <summary>Pauses not yet matched by a resume.</summary>
    public int PauseCount => _pauseCount;

    public bool IsLocked => _pauseCount > 0;

    /// <summary>The blocking rectangle, made on the first lock.</summary>
    public UiGraph? Mask => _mask;

    /// <summary>Whole seconds the timed lock has been held.</summary>
    public int Elapsed => _elapsed;

    public bool IsTimeoutRunning => _timeoutTask is not null;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        KillTimeout();
        HideMask();
        _mask?.Dispose();
        _mask = null;
        _pauseCount = 0;
        Instance = null;
    }

    /// <summary>Adds a lock; the outermost one shows the mask and may carry a timeout in seconds (0: none).</summary>
    public void Pause(int timeout = 0)
    {
        _pauseCount++;
        GameLog.Info("[InteractionCtrl]Pause:", _pauseCount);
        if (_pauseCount > 1) return;
        ShowMask();
        _timeout = timeout;
        if (timeout > 0 && _timeoutTask is null)
        {
            _elapsed = 0;
            _timeoutTask = TimerUtil.GetRealtimeTimer()?.AddLoopTimer(1f, OnTimeoutTick);
        }
    }

    /// <summary>Removes a lock; the last one hides the mask and stops the timeout.</summary>
    public void Resume()
    {
        if (_pauseCount <= 0)
        {
            GameLog.Warn("please call `Pause()` first.");
            return;
        }
        _pauseCount--;
        GameLog.Info("[InteractionCtrl]Resume:", _pauseCount);
        if (_pauseCount > 0) return;
        HideMask();
        KillTimeout();
    }

    /// <summary>Lifts every lock at once and stops the timeout.</summary>
    public void ForceResume()
    {
        GameLog.Warn("[InteractionCtrl]ForceResume:", _pauseCount);
        _pauseCount = 0;
        HideMask();
        KillTimeout();
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.InteractionResumed, null);
    }

    private void OnTimeoutTick(TimerTask task)
    {
        _elapsed++;
        if (_elapsed > _timeout) ForceResume();
    }

    private void KillTimeout()
    {
        _timeoutTask?.Kill(false);
        _timeoutTask = null;
    }

    private void ShowMask()
    {
        var ui = UIMgr.Instance;
        var root = ui?.GRoot;
        if (ui is null || root is null) return;
        if (_mask is null || _mask.IsDisposed)
        {
            _mask = new UiGraph { Name = MaskName };
            _mask.SetPivot(0.5f, 0.5f, true);
            _mask.SetXY(root.Width / 2f, root.Height / 2f);
            _mask.DrawRect(root.Width, root.Height, 0f, Color.Black, Color.Black);
            _mask.Alpha = 0f;
            root.AddChild(_mask);
        }
        ui.SetGObjectUILayer(UILayer.System, _mask);
        _mask.Visible = true;
    }

    private void HideMask()
    {
        if (_mask is null) return;
        _mask.Visible = false;
        UIMgr.Instance?.ResetGObjectUILayer(_mask);
    }
}
