namespace OrbitCore;

/// <summary>Picks the platform and bridge implementations from the channel settings.</summary>
public static class PlatformBootstrap
{
    public static void PreInit() { }

    public static void Init()
    {
        PlatformOS? platform = null;
        BaseChannel? bridge = null;
        foreach (var item in ChannelSettings.Implementations)
        {
            if (item is PlatformOS p) platform = p;
            else if (item is BaseChannel b) bridge = b;
        }
        PlatformOSBootstrap.Init(platform);
        Channel.Init(bridge);
    }
}
