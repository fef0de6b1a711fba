/*
 * Sets up the double select view around a controller that may be null.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The double select view.</summary>
public sealed class DoubleSelectUI : BaseUI
{
    private readonly DoubleSelectUICtrl? ctrl;

    public DoubleSelectUI(DoubleSelectUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "DoubleSelectUI";
    }

    public DoubleSelectUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        // Only the layer is set here; package and asset names keep the config's existing values.
        config.uiLayer = UILayer.Normal;
    }
}
