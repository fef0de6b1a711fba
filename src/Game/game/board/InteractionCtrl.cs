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

    private int pauseCount;
    private int timeout;
    private int elapsed;
    private UiGraph? mask;
    private TimerTask? timeoutTask;

    public static InteractionCtrl? Instance { get => RunSlot<InteractionCtrl>.Get(); private set => RunSlot<InteractionCtrl>.Set(value); }

    /// <summary>Pauses not yet matched by a resume.</summary>
    public int PauseCount => pauseCount;

    public bool IsLocked => pauseCount > 0;

    /// <summary>The blocking rectangle, made on the first lock.</summary>
    public UiGraph? Mask => mask;

    /// <summary>Whole seconds the timed lock has been held.</summary>
    public int Elapsed => elapsed;

    public bool IsTimeoutRunning => timeoutTask is not null;

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        KillTimeout();
        HideMask();
        mask?.Dispose();
        mask = null;
        pauseCount = 0;
        Instance = null;
    }

    /// <summary>Adds a lock; the outermost one shows the mask and may carry a timeout in seconds (0: none).</summary>
    public void Pause(int timeout = 0)
    {
        pauseCount++;
        GameLog.Info("[InteractionCtrl]Pause:", pauseCount);
        if (pauseCount > 1) return;
        ShowMask();
        this.timeout = timeout;
        if (timeout > 0 && timeoutTask is null)
        {
            elapsed = 0;
            timeoutTask = TimerUtil.GetRealtimeTimer()?.AddLoopTimer(1f, OnTimeoutTick);
        }
    }

    /// <summary>Removes a lock; the last one hides the mask and stops the timeout.</summary>
    public void Resume()
    {
        if (pauseCount <= 0)
        {
            GameLog.Warn("please call `Pause()` first.");
            return;
        }
        pauseCount--;
        GameLog.Info("[InteractionCtrl]Resume:", pauseCount);
        if (pauseCount > 0) return;
        HideMask();
        KillTimeout();
    }

    /// <summary>Lifts every lock at once and stops the timeout.</summary>
    public void ForceResume()
    {
        GameLog.Warn("[InteractionCtrl]ForceResume:", pauseCount);
        pauseCount = 0;
        HideMask();
        KillTimeout();
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.InteractionResumed, null);
    }

    private void OnTimeoutTick(TimerTask task)
    {
        elapsed++;
        if (elapsed > timeout) ForceResume();
    }

    private void KillTimeout()
    {
        timeoutTask?.Kill(false);
        timeoutTask = null;
    }

    private void ShowMask()
    {
        var ui = UIMgr.Instance;
        var root = ui?.GRoot;
        if (ui is null || root is null) return;
        if (mask is null || mask.IsDisposed)
        {
            mask = new UiGraph { Name = MaskName };
            mask.SetPivot(0.5f, 0.5f, true);
            mask.SetXY(root.Width / 2f, root.Height / 2f);
            mask.DrawRect(root.Width, root.Height, 0f, Color.Black, Color.Black);
            mask.Alpha = 0f;
            root.AddChild(mask);
        }
        ui.SetGObjectUILayer(UILayer.System, mask);
        mask.Visible = true;
    }

    private void HideMask()
    {
        if (mask is null) return;
        mask.Visible = false;
        UIMgr.Instance?.ResetGObjectUILayer(mask);
    }
}
