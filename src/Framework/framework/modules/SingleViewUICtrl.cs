namespace OrbitCore;

/// <summary>
/// A UI controller that owns one view: the first open creates the view and opens it, at once or through the UI
/// manager's queue; further opens are ignored while the view is held; a view whose open failed is forgotten, so
/// the next open tries again; close closes the view (or takes it out of the queue when it has not shown yet) and
/// forgets it, so the next open builds a fresh one. Disposing the controller closes its view.
/// </summary>
public abstract class SingleViewUICtrl<TUI> : BaseUICtrl where TUI : BaseUI
{
    public TUI? ui;

    /// <summary>True: the view waits in the UI manager's queue; false: it opens at once.</summary>
    protected virtual bool Queued => false;

    protected abstract TUI CreateUI();

    protected override void OnInit() { }

    /// <summary>Closes the view: a disposed controller leaves no window of its own behind.</summary>
    protected override void OnDispose() => CloseUI(null);

    /// <summary>Creates and opens the view unless one is held; a view the UI manager closed is replaced.</summary>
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
        bool failed = view.IsClose || view.uiComponent is null && (!Queued || (mgr?.UISequenceCount ?? 0) == waiting);
        if (failed && ReferenceEquals(ui, view)) ui = null;
    }

    public override void CloseUI(object? args)
    {
        var view = ui;
        ui = null;
        if (view is null || view.IsClose) return;
        // Still waiting in the queue: it must not open later.
        if (view.uiComponent is null) UIMgr.Existing?.RemoveUISequence(view);
        view.Close();
    }
}
