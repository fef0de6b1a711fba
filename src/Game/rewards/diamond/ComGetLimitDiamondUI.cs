using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The time-limited diamond pop-up: paid only for a video; closing pays nothing.</summary>
public sealed class ComGetLimitDiamondUI : DiamondRewardUI
{
    private readonly ComGetLimitDiamondUICtrl? ctrl;

    public ComGetLimitDiamondUI(ComGetLimitDiamondUICtrl? ctrl) : base(ctrl)
    {
        this.ctrl = ctrl;
    }

    public ComGetLimitDiamondUICtrl? Ctrl => ctrl;

    protected override void OnInitConfig(UIConfig config)
    {
        config.packageName = "G007_getreward";
        config.assetName = "com_getlimit_diamond";
        config.uiLayer = UILayer.Popup;
        config.isOpenAnim = true;
        config.isCloseAnim = false;
        config.isMask = true;
    }

    protected override ComGetreward? FindReward(UiComponent? component) => (component as ComGetlimitDiamond)?.reward;
    protected override double DrawAmount() => DiamondRewardMgr.Instance.GetTimeLimitedDiamond();
    protected override int ButtonPage => ComGetreward.ButtonVideo;
    protected override int VideoSlot => RewardAdverts.LimitDiamondVideo;

    protected override void OnVideoWatched()
    {
        AnalyticsEvents.TrackLimitDiamondReward("广告");
        Grant(Amount);
    }

    protected override void OnCloseText()
    {
        AnalyticsEvents.TrackLimitDiamondReward("未领取");
        RewardAdverts.ShowInterstitial(RewardAdverts.LimitDiamondInterstitial);
        CloseWindow();
    }
}
