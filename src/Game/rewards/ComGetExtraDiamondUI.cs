/*
 * Ctrl returns the same controller the base class received, without a cast; the window name is set
 * at construction and the Normal layer in OnInitConfig.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The get extra diamond view.</summary>
public sealed class ComGetExtraDiamondUI : BaseUI
{
    private readonly ComGetExtraDiamondUICtrl? ctrl;

    public ComGetExtraDiamondUI(ComGetExtraDiamondUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGetExtraDiamondUI";
    }

    public ComGetExtraDiamondUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
