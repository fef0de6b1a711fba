/*
 * Fills in the hooks of DiamondRewardUI for a reward that is paid on both paths. The base draws
 * Amount once; the video pays its multiple and the close text pays it unchanged.
 */
using OrbitCore;
using UiKit;

namespace ProjectApp;

/// <summary>The progress-diamond pop-up of a full energy bar: the amount for the close text, ten times it for a video.</summary>
[UIView("G007_getreward", "com_progress_diamond", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComProgressDiamondUI : DiamondRewardUI
{
    public const int Multiple = 10;

    public ComProgressDiamondUI(ComProgressDiamondUICtrl? ctrl) : base(ctrl) { }

    protected override ComGetreward? FindReward(UiComponent component) => (component as ComProgressDiamond)?.reward;
    protected override double DrawAmount() => DiamondRewardMgr.Instance.GetProgressDiamond();
    protected override int ButtonPage => ComGetreward.ButtonMultiple;
    protected override int VideoSlot => RewardAdverts.ProgressDiamondVideo;
    /// <summary>
    /// The base binds the video click to this button, so it must be the one whose title Refresh
    /// sets.
    /// </summary>
    protected override UiButton? VideoButton => Reward?.btnVideo2;

    protected override void Refresh()
    {
        base.Refresh();
        // With an Amount of 3 the button offers 30, the same product OnVideoWatched pays.
        if (Reward?.btnVideo2 is { } video) video.Title = Format(CashUtil.Multiply(Amount, Multiple));
    }

    protected override void OnVideoWatched()
    {
        AnalyticsEvents.TrackProgressDiamondReward("广告");
        Grant(CashUtil.Multiply(Amount, Multiple));
    }

    protected override void OnCloseText()
    {
        // Grant closes the window and blocks further clicks, so this path needs no CloseWindow.
        Grant(Amount);
        AnalyticsEvents.TrackProgressDiamondReward("未领取");
        RewardAdverts.ShowInterstitial(RewardAdverts.ProgressDiamondInterstitial);
    }
}
