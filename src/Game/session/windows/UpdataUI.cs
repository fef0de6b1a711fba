/*
 * Passes the update prompt's clicks to UpdataUICtrl: update calls UpdateApp, which leaves the
 * window open, and later calls CloseUI, which also runs the pending close action.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The application-update prompt: page 0 offers only the update, page 1 also "later".</summary>
[UIView("CS603_gameWindows", "com_gameUpdate", UILayer.System, OpenAnim = true, Mask = true)]
public sealed class UpdataUI : BaseUI<UpdataUICtrl, ComGameUpdate>
{
    public UpdataUI(UpdataUICtrl? ctrl) : base(ctrl) { }

    protected override void OnBind(ComGameUpdate view)
    {
        BindButtons();
    }

    protected override void OnBeforeOpen(object? args) => BindButtons();

    private void BindButtons()
    {
        var bar = view?.buttons;
        bar?.btnUpdate?.OnClick.SetEx(OnButtonClick);
        bar?.btnLater?.OnClick.SetEx(OnButtonClick);
    }

    private void OnButtonClick(EventContext context)
    {
        var bar = view?.buttons;
        if (bar is null) return;
        // One handler serves both buttons, so the sender's identity decides which action runs.
        if (ReferenceEquals(context.Sender, bar.btnUpdate)) ctrl?.UpdateApp();
        else if (ReferenceEquals(context.Sender, bar.btnLater)) ctrl?.CloseUI(null);
    }

    protected override void OnOpen(object? args)
    {
        // An argument that is not an int counts as page 0; an index outside the controller, such
        // as 2 when it has two pages, leaves the selection as it was.
        int page = args is int p ? p : 0;
        if (view?.buttons?.c1 is { } c1 && page >= 0 && page < c1.PageCount) c1.SelectedIndex = page;
    }
}
