/*
 * Ties the newbie guide view to its controller, which may be null, names it for the UI system and
 * places it on the normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The newbie guide view.</summary>
public sealed class ComNewbieGuideUI : BaseUI
{
    private readonly ComNewbieGuideUICtrl? ctrl;

    public ComNewbieGuideUI(ComNewbieGuideUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComNewbieGuideUI";
    }

    public ComNewbieGuideUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
