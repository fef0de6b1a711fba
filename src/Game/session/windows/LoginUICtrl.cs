using OrbitCore;

namespace ProjectApp;

/// <summary>Opens the social-login window on request and closes it on request or when a channel login succeeded.</summary>
public sealed class LoginUICtrl : SingleViewUICtrl<LoginStatusUI>
{

    public override void Init()
    {
        if (ModuleSwitches.LoginUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.LoginUI) base.Dispose();
    }

    protected override void AddListener()
    {
        Action<object?> onClose = CloseUI;
        Listen(uiCtrlDispatcher, UICtrlMsg.OpenLoginUI, OpenUI);
        Listen(uiCtrlDispatcher, UICtrlMsg.CloseLoginUI, onClose);
        Listen(ctrlDispatcher, CtrlMsg.BindSuccess, onClose);
    }

    protected override LoginStatusUI CreateUI() => new(this);

    public static void FacebookLogin() => Channel.Current?.FacebookLogin();

    public static void GoogleLogin() => Channel.Current?.GoogleLogin();
}
