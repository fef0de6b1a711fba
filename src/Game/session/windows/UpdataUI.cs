using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The application-update prompt: page 0 offers only the update, page 1 also "later".</summary>
public sealed class UpdataUI : BaseUI
{
    private readonly UpdataUICtrl? ctrl;
    private ComGameUpdate? view;

    public UpdataUI(UpdataUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public UpdataUICtrl? Ctrl => ctrl;
    public ComGameUpdate? View => view;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_gameUpdate";
        config.uiLayer = UILayer.System;
        config.isMask = true;
        config.isOpenAnim = true;
        config.isCloseAnim = false;
    }

    protected override void OnBind()
    {
        view = uiComponent as ComGameUpdate;
        if (view is null)
        {
            LogUtil.LogError("[UpdataUI]The update component is not a ComGameUpdate.");
            return;
        }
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
        if (ReferenceEquals(context.Sender, bar.btnUpdate)) ctrl?.UpdateApp();
        else if (ReferenceEquals(context.Sender, bar.btnLater)) ctrl?.CloseUI(null);
    }

    protected override void OnOpen(object? args)
    {
        int page = args is int p ? p : 0;
        if (view?.buttons?.c1 is { } c1 && page >= 0 && page < c1.PageCount) c1.SelectedIndex = page;
    }
}
