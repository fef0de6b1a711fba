using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The UI-controller pattern of the gift programme: the first open creates the window, further opens are
/// ignored while it exists; a close closes it and then forgets it, so the next open builds a fresh one. While
/// the exchange is off the programme is closed and no window opens.
/// </summary>
public abstract class GiftUICtrlBase<TUI> : BaseUICtrl where TUI : BaseUI
{
    public TUI? ui;
    private bool closing;

    protected override void OnInit() { }

    protected override void OnDispose() => CloseUI(null);

    protected abstract TUI CreateUI();

    public override void OpenUI(object? args)
    {
        // Held while its close is announced, so a listener of that announcement cannot reopen it.
        if (ui is { IsClose: false } || closing) return;
        if (!ComGiftModel.IsProgrammeOpen())
        {
            GameLog.Warn("[" + GetType().Name + "]The exchange is closed; the gift programme does not open.");
            return;
        }
        var created = CreateUI();
        ui = created;
        created.Open(args);
        // A window the UI manager could not build, or that closed itself while opening, is not kept.
        if (ReferenceEquals(ui, created) && (created.IsClose || created.uiComponent is null)) ui = null;
    }

    public override void CloseUI(object? args)
    {
        if (ui is { IsClose: false } current)
        {
            closing = true;
            try { current.Close(); }
            finally { closing = false; }
        }
        ui = null;
    }
}
