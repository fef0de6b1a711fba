/*
 * Forwards the caller's callback to ChannelMgr under the fixed InterstitialFsClose placement.
 */
namespace OrbitCore;

/// <summary>Shows the default interstitial.</summary>
public static class InterstitialShow
{
    public static void ShowDefaultInterstitial(Action<bool>? callback) =>
        ChannelMgr.Instance.ShowInterstitialAd(AdPlacement.InterstitialFsClose, callback);
}
