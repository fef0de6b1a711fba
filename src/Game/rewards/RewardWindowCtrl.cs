using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The UI controller of one reward window: the first open creates the window and opens it, at once or through
/// the UI manager's queue; further opens are ignored while the window is held; close closes it (or takes it out
/// of the queue when it has not shown yet) and forgets it, so the next open builds a fresh one.
/// </summary>
public abstract class RewardWindowCtrl<TUI> : BaseUICtrl where TUI : BaseUI
{
    public TUI? ui;

    /// <summary>True: the window waits in the UI manager's queue; false: it opens at once.</summary>
    protected abstract bool Queued { get; }

    protected abstract TUI CreateUI();

    protected override void OnInit() { }

    protected override void OnDispose() { }

    public override uint GetOpenMsgId(string? uiName) => 0;

    public override uint GetCloseMsgId(string? uiName) => 0;

    /// <summary>Creates and opens the window unless one is held; a window the UI manager closed is replaced.</summary>
    public override void OpenUI(object? args)
    {
        if (ui is { IsClose: false }) return;
        var view = CreateUI();
        ui = view;
        var mgr = UIMgr.Existing;
        int waiting = mgr?.UISequenceCount ?? 0;
        if (Queued) view.OpenSequence(args);
        else view.Open(args);
        // An open that failed at once (logged by the UI manager) must not block the next one.
        bool failed = view.uiComponent is null && !view.IsClose && (!Queued || (mgr?.UISequenceCount ?? 0) == waiting);
        if (failed && ReferenceEquals(ui, view)) ui = null;
    }

    public override void CloseUI(object? args)
    {
        var view = ui;
        ui = null;
        if (view is null || view.IsClose) return;
        // Still waiting in the queue: it must not open later.
        if (view.uiComponent is null) UIMgr.Existing?.RemoveUISequence(view);
        else view.Close();
    }
}
