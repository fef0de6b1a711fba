/*
 * Defines the view that WaterMaskUICtrl creates, passing itself in; the typed reference stays
 * readable through Ctrl for the view's lifetime.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The water mask view.</summary>
public sealed class WaterMaskUI : BaseUI
{
    private readonly WaterMaskUICtrl? ctrl;

    public WaterMaskUI(WaterMaskUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "WaterMaskUI";
    }

    public WaterMaskUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
