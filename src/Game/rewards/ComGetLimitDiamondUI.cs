/*
 * Ties a view to its controller: the constructor hands the same reference to BaseUI and to a typed
 * field, and the config hook picks the Normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The get limit diamond view.</summary>
public sealed class ComGetLimitDiamondUI : BaseUI
{
    private readonly ComGetLimitDiamondUICtrl? ctrl;

    public ComGetLimitDiamondUI(ComGetLimitDiamondUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGetLimitDiamondUI";
    }

    public ComGetLimitDiamondUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
