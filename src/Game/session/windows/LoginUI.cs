using OrbitCore;

namespace ProjectApp;

/// <summary>The social-login window; this plain form binds only its close button.</summary>
public class LoginUI : BaseUI
{
    private readonly LoginUICtrl? ctrl;
    protected ComLogin? view;

    public LoginUI(LoginUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = nameof(LoginUI);
    }

    public LoginUICtrl? Ctrl => ctrl;
    public ComLogin? View => view;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "CS603_gameWindows";
        config.assetName = "com_login";
        config.uiLayer = UILayer.Top;
        config.isMask = true;
    }

    protected override void OnBind()
    {
        view = uiComponent as ComLogin;
        if (view is null)
        {
            LogUtil.LogError("[LoginUI]The login component is not a ComLogin.");
            return;
        }
        view.btnClose?.OnClick.SetEx(() => ctrl?.CloseUI(null));
    }
}
