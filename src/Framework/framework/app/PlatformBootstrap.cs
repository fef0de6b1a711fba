namespace OrbitCore;

/// <summary>Picks the platform and bridge implementations from the channel settings.</summary>
public static class PlatformBootstrap
{
    public static void PreInit() { }

    /// <summary>The platform here; the bridge through the network layer, which owns it.</summary>
    public static void Init()
    {
        PlatformOS? platform = null;
        foreach (var item in ChannelSettings.Implementations)
            if (item is PlatformOS p) platform = p;
        PlatformOSBootstrap.Init(platform);
        NetHooks.Current.InitBridge(ChannelSettings.Implementations);
    }
}
