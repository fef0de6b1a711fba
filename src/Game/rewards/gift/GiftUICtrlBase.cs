using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The UI-controller pattern of the gift programme: one window at a time (see <see cref="SingleViewUICtrl{TUI}"/>),
/// which is not reopened while its close is announced. While the exchange is off the programme is closed and no
/// window opens.
/// </summary>
public abstract class GiftUICtrlBase<TUI> : SingleViewUICtrl<TUI> where TUI : BaseUI
{
    private bool closing;

    public override void OpenUI(object? args)
    {
        // Held while its close is announced, so a listener of that announcement cannot reopen it.
        if (ui is { IsClose: false } || closing) return;
        if (!ComGiftModel.IsProgrammeOpen())
        {
            GameLog.Warn("[" + GetType().Name + "]The exchange is closed; the gift programme does not open.");
            return;
        }
        base.OpenUI(args);
    }

    public override void CloseUI(object? args)
    {
        closing = true;
        try { base.CloseUI(args); }
        finally { closing = false; }
    }
}
