using ProjectApp.Data;

namespace OrbitCore;

/// <summary>An interstitial place, paced by the shared cool-down and the free passes of a new player.</summary>
public sealed class InterstitialAdSlot : AdSlot
{
    public const string SkipLog = "[AdInterstitial.ShowInterstitialAd] SkipInterstitialAd:";

    public InterstitialAdSlot(AdSwitchVO row) : base(row) { }

    public void ShowInterstitialAd()
    {
        if (!adSwitch || AdInterstitial.IsInterstitialCoolingDown()) return;
        int count = ChannelGameHooks.Current.InterstitialCount;
        if (count < GlobalVOStatic.SkipInterstitialAdNumber)
        {
            // A passed chance counts as an interstitial and starts a full cool-down.
            GameLog.Info(SkipLog + count);
            AdInterstitial.ResetInterstitialCooldown(0);
            ChannelGameHooks.Current.AddInterstitialCount();
            return;
        }
        if (ChannelMgr.Instance.skipVideoAds) return;
        ChannelGameHooks.Current.ShowAdTips(id, () => ChannelMgr.Instance.ShowInterstitialAd(adPlacement, OnAnswer));
    }

    private void OnAnswer(bool closed)
    {
        if (!closed) return;
        AdInterstitial.ResetInterstitialCooldown(0);
        ChannelGameHooks.Current.AddInterstitialCount();
        AnalyticsEvents.TrackInterstitialPlayed(id);
        AnalyticsEvents.InsertAdSteps.Fire(ChannelGameHooks.Current.InterstitialCount);
    }
}
