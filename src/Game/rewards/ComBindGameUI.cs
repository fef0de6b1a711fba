/*
 * Hands its controller to the base class and keeps a typed reference, null when built without one;
 * OnInitConfig selects the Normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The bind game view.</summary>
public sealed class ComBindGameUI : BaseUI
{
    private readonly ComBindGameUICtrl? ctrl;

    public ComBindGameUI(ComBindGameUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComBindGameUI";
    }

    public ComBindGameUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
