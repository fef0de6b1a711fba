/*
 * Sets up the window that ComGetRewardUICtrl.OpenUI creates with itself as controller and then
 * opens; a replacement is a new instance, never this one reopened.
 */
using OrbitCore;

namespace ProjectApp;

/// <summary>The get reward view.</summary>
public sealed class ComGetRewardUI : BaseUI
{
    private readonly ComGetRewardUICtrl? ctrl;

    public ComGetRewardUI(ComGetRewardUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
        uiName = "ComGetRewardUI";
    }

    public ComGetRewardUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.uiLayer = UILayer.Normal;
    }
}
