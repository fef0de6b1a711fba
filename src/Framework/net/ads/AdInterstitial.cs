namespace OrbitCore;

/// <summary>Advertising placements.</summary>
public static class AdInterstitial
{
    public static void Init() { }

    /// <summary>Preloads a rewarded video through the channel manager.</summary>
    public static void PreloadRewardedVideo() => ChannelMgr.Instance.LoadRewardedVideo();
}
