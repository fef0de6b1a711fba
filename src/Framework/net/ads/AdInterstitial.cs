namespace OrbitCore;

/// <summary>Advertising placements.</summary>
public static class AdInterstitial
{
    private static readonly Dictionary<int, VideoAdSlot> VideoSlots = new();

    public static void Init() { }

    /// <summary>The rewarded-video slot of that id, made on first use.</summary>
    public static VideoAdSlot GetVideoAdSlot(int id)
    {
        if (!VideoSlots.TryGetValue(id, out var slot)) VideoSlots[id] = slot = new VideoAdSlot(id);
        return slot;
    }

    /// <summary>Preloads a rewarded video through the channel manager.</summary>
    public static void PreloadRewardedVideo() => ChannelMgr.Instance.LoadRewardedVideo();
}
