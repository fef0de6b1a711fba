/*
 * Gives BaseUI a controller, a name and the Normal layer; the typed field exists beside the base's
 * reference so that Ctrl returns the concrete controller type.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The progress diamond view.</summary>
public sealed class ComProgressDiamondUI : BaseUI
{
    private readonly ComProgressDiamondUICtrl? ctrl;

    public ComProgressDiamondUI(ComProgressDiamondUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComProgressDiamondUI";
    }

    public ComProgressDiamondUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
