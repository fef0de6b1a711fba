/*
 * Ties the tips view to its controller, which may be null, and places it on the normal layer under
 * its own name.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The tips view.</summary>
public sealed class TipsUI : BaseUI
{
    private readonly TipsUICtrl? ctrl;

    public TipsUI(TipsUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "TipsUI";
    }

    public TipsUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
