namespace OrbitCore;

/// <summary>Game-side facade over the platform bridge for adverts and analytics.</summary>
public sealed class ChannelMgr : BaseMgr<ChannelMgr>
{
    public void LoadRewardedVideo() { }
}
