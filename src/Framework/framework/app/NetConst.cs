namespace OrbitCore;

/// <summary>Network constants: byte order, update addresses and the reachability query.</summary>
public sealed class NetConst
{
    private NetConst() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static NetConst Run => RunSlot<NetConst>.GetOrMake(static () => new NetConst());

    public static readonly bool IsLittleEndian = BitConverter.IsLittleEndian;
    public static string? AssetUpdateUrl { get => Run.assetUpdateUrl; set => Run.assetUpdateUrl = value; }
    public static string? AssetUpdateBackupUrl { get => Run.assetUpdateBackupUrl; set => Run.assetUpdateBackupUrl = value; }

    public static bool IsNetAvailable => NetHooks.Current.IsNetworkAvailable;

    /// <summary>The update address comes from the deployment's HTTP base address; none when that is empty.</summary>
    public static void Init()
    {
        AssetUpdateUrl = string.IsNullOrWhiteSpace(ChannelSettings.HttpBaseUrl) ? null : ChannelSettings.HttpBaseUrl;
        AssetUpdateBackupUrl = null;
    }

    private string? assetUpdateUrl;
    private string? assetUpdateBackupUrl;
}
