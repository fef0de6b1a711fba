namespace OrbitCore;

/// <summary>Network constants: byte order, update addresses and the reachability query.</summary>
public static class NetConst
{
    public static readonly bool IsLittleEndian = BitConverter.IsLittleEndian;
    public static string? AssetUpdateUrl;
    public static string? AssetUpdateBackupUrl;

    public static bool IsNetAvailable => Channel.Current?.IsNetworkAvailable() ?? false;

    public static void Init()
    {
        AssetUpdateUrl = null;
        AssetUpdateBackupUrl = null;
    }
}
