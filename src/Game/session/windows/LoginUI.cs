using OrbitCore;

namespace ProjectApp;

/// <summary>The social-login window; this plain form binds only its close button.</summary>
[UIView("CS603_gameWindows", "com_login", UILayer.Top, Mask = true)]
public class LoginUI : BaseUI<LoginUICtrl, ComLogin>
{
    public LoginUI(LoginUICtrl? ctrl) : base(ctrl)
    {
        uiName = nameof(LoginUI);
    }

    protected override void OnBind(ComLogin view)
    {
        view.btnClose?.OnClick.SetEx(() => ctrl?.CloseUI(null));
    }
}
