/*
 * The constructor fixes the controller and the window name; the layer is set separately, when
 * OnInitConfig receives the configuration to fill in.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The crazy redeem view.</summary>
public sealed class ComCrazyRedeemUI : BaseUI
{
    private readonly ComCrazyRedeemUICtrl? ctrl;

    public ComCrazyRedeemUI(ComCrazyRedeemUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComCrazyRedeemUI";
    }

    public ComCrazyRedeemUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
