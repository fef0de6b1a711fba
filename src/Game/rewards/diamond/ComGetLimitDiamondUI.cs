/*
 * Fills in the hooks of DiamondRewardUI for the time-limited amount. The base draws Amount once
 * per opening and calls OnVideoWatched or OnCloseText from its guarded click handlers.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The time-limited diamond pop-up: paid only for a video; closing pays nothing.</summary>
[UIView("G007_getreward", "com_getlimit_diamond", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComGetLimitDiamondUI : DiamondRewardUI
{
    public ComGetLimitDiamondUI(ComGetLimitDiamondUICtrl? ctrl) : base(ctrl) { }

    protected override ComGetreward? FindReward(UiComponent component) => (component as ComGetlimitDiamond)?.reward;
    protected override double DrawAmount() => DiamondRewardMgr.Instance.GetTimeLimitedDiamond();
    protected override int ButtonPage => ComGetreward.ButtonVideo;
    protected override int VideoSlot => RewardAdverts.LimitDiamondVideo;

    protected override void OnVideoWatched()
    {
        AnalyticsEvents.TrackLimitDiamondReward("广告");
        // Pays the amount drawn at opening, not a new draw, and closes the window as part of the
        // grant.
        Grant(Amount);
    }

    protected override void OnCloseText()
    {
        AnalyticsEvents.TrackLimitDiamondReward("未领取");
        RewardAdverts.ShowInterstitial(RewardAdverts.LimitDiamondInterstitial);
        // Without a Grant call nothing else would close the window here.
        CloseWindow();
    }
}
