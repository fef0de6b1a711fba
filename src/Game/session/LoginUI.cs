/*
 * Ties a view on the Normal layer to a LoginUICtrl, which itself opens a LoginStatusUI rather than
 * this class.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The login view.</summary>
public sealed class LoginUI : BaseUI
{
    private readonly LoginUICtrl? ctrl;

    public LoginUI(LoginUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "LoginUI";
    }

    public LoginUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
