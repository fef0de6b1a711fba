/*
 * Places the view on the Normal layer and exposes the controller given at construction, possibly
 * null, with its own type.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The updata view.</summary>
public sealed class UpdataUI : BaseUI
{
    private readonly UpdataUICtrl? ctrl;

    public UpdataUI(UpdataUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "UpdataUI";
    }

    public UpdataUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
