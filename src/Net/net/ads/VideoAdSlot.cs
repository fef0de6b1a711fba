using ProjectApp.Data;

namespace OrbitCore;

/// <summary>A rewarded-video place; the owning window decides whether to offer it.</summary>
public sealed class VideoAdSlot : AdSlot
{
    public int value;

    public VideoAdSlot(AdSwitchVO row) : base(row) => value = 0;

    /// <summary>
    /// Shows a rewarded video; on a reward the interstitial cool-down may restart, the video is counted and
    /// reported. The caller's callback gets the answer last, once.
    /// </summary>
    public void ShowVideoAd(Action<bool>? callback)
    {
        AnalyticsEvents.TrackAdButtonClick();
        ChannelMgr.Instance.ShowVideoAd(adPlacement, earned =>
        {
            if (earned)
            {
                if (GlobalVOStatic.NativeAdResetInterstitialCD > 0) AdInterstitial.ResetInterstitialCooldown(GlobalVOStatic.NativeAdResetInterstitialCD);
                ChannelGameHooks.Current.AddVideoCount();
                AnalyticsEvents.TrackRewardedVideo(adPlacement);
            }
            callback?.Invoke(earned);
        });
    }
}
