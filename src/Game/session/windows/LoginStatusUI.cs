using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The social-login window the controller opens: Facebook and Google hand the login to the platform bridge.</summary>
public sealed class LoginStatusUI : LoginUI
{
    private UiButton? btnFacebook, btnGoogle;

    public LoginStatusUI(LoginUICtrl? ctrl) : base(ctrl) { }

    protected override void OnBind(ComLogin view)
    {
        base.OnBind(view);
        btnFacebook = view.btnFacebook;
        btnGoogle = view.btnGoogle;
    }

    protected override void OnBeforeOpen(object? args)
    {
        btnFacebook?.OnClick.SetEx(LoginUICtrl.FacebookLogin);
        btnGoogle?.OnClick.SetEx(LoginUICtrl.GoogleLogin);
        view?.btnClose?.OnClick.SetEx(() => Ctrl?.CloseUI(null));
    }
}
