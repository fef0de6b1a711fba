/*
 * Ties the toast view to its controller, which may be null, and places it on the normal layer
 * under its own name.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The toast view.</summary>
public sealed class ComToastUI : BaseUI
{
    private readonly ComToastUICtrl? ctrl;

    public ComToastUI(ComToastUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComToastUI";
    }

    public ComToastUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
