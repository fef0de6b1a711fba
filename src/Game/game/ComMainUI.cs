/*
 * Sets up the main view: the constructor takes a controller that may be null, and OnInitConfig
 * selects the component and layer.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The main view.</summary>
public sealed class ComMainUI : BaseUI
{
    private readonly ComMainUICtrl? ctrl;

    public ComMainUI(ComMainUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComMainUI";
    }

    public ComMainUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G001_main";
        config.assetName = "com_main";
        config.uiLayer = UILayer.Normal;
        // Opens and closes without animation, and without a mask.
        config.isOpenAnim = false;
        config.isCloseAnim = false;
        config.isMask = false;
    }
}
