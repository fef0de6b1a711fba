namespace OrbitCore;

/// <summary>Network constants: byte order, update addresses and the reachability query.</summary>
public static class NetConst
{
    public static readonly bool IsLittleEndian = BitConverter.IsLittleEndian;
    public static string? AssetUpdateUrl;
    public static string? AssetUpdateBackupUrl;

    public static bool IsNetAvailable => NetHooks.Current.IsNetworkAvailable;

    /// <summary>The update address comes from the deployment's HTTP base address; none when that is empty.</summary>
    public static void Init()
    {
        AssetUpdateUrl = string.IsNullOrWhiteSpace(ChannelSettings.HttpBaseUrl) ? null : ChannelSettings.HttpBaseUrl;
        AssetUpdateBackupUrl = null;
    }
}
