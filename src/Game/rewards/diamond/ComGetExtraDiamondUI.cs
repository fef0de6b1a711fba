/*
 * Fills in the hooks of DiamondRewardUI, which draws Amount on opening and routes the clicks. A
 * fully watched video leads to OnVideoWatched and Grant, while the close text shows an
 * interstitial and credits nothing.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The extra-diamond pop-up after all four flop cards: paid only for a video; closing pays nothing.</summary>
[UIView("G007_getreward", "com_getextra_diamond", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComGetExtraDiamondUI : DiamondRewardUI
{
    public ComGetExtraDiamondUI(ComGetExtraDiamondUICtrl? ctrl) : base(ctrl) { }

    /// <summary>
    /// A null result makes the base log an error and bind no clicks.
    /// </summary>
    protected override ComGetreward? FindReward(UiComponent component) => (component as ComGetextraDiamond)?.reward;
    protected override double DrawAmount() => DiamondRewardMgr.Instance.GetExtraDiamond();
    protected override int ButtonPage => ComGetreward.ButtonVideo;
    protected override int VideoSlot => RewardAdverts.ExtraDiamondVideo;

    protected override void OnBeforeVideo() => AnalyticsEvents.TrackFlopClaimClick();

    protected override void OnVideoWatched()
    {
        AnalyticsEvents.TrackFlopExtraReceived();
        AnalyticsEvents.TrackExtraDiamondReward("广告");
        // Grant also closes the window, so no CloseWindow call is needed.
        Grant(Amount);
    }

    protected override void OnCloseText()
    {
        AnalyticsEvents.TrackFlopNoThanks();
        AnalyticsEvents.TrackExtraDiamondReward("未领取");
        RewardAdverts.ShowInterstitial(RewardAdverts.ExtraDiamondInterstitial);
        // Nothing is granted on this path, so the window must be closed explicitly.
        CloseWindow();
    }
}
