using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The reward-box animation window (see <see cref="SpineRewardUI"/>).</summary>
public sealed class ComRewardBoxSpineUI : SpineRewardUI
{
    private readonly ComRewardBoxSpineUICtrl? ctrl;

    public ComRewardBoxSpineUI(ComRewardBoxSpineUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComRewardBoxSpineUICtrl? Ctrl => ctrl;

    protected override UiGraph? Holder => (uiComponent as ComRewardBoxSpine)?.holder;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G007_getreward";
        config.assetName = "com_reward_box_spine";
        config.uiLayer = UILayer.Popup;
        config.isOpenAnim = false;
        config.isCloseAnim = false;
        config.isMask = true;
    }
}
