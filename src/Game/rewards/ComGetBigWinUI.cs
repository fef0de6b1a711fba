/*
 * Stores the controller it is built with for its whole life, so Ctrl stays null if none was given;
 * shows on the Normal layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The get big win view.</summary>
public sealed class ComGetBigWinUI : BaseUI
{
    private readonly ComGetBigWinUICtrl? ctrl;

    public ComGetBigWinUI(ComGetBigWinUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGetBigWinUI";
    }

    public ComGetBigWinUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
