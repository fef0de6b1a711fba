/*
 * Ties a view named ComDebugUI to the controller handed to it, which may be null, and places it on
 * the normal UI layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The debug view.</summary>
public sealed class ComDebugUI : BaseUI
{
    private readonly ComDebugUICtrl? ctrl;

    public ComDebugUI(ComDebugUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComDebugUI";
    }

    public ComDebugUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
