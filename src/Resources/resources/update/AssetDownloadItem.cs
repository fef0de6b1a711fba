namespace OrbitCore;

/// <summary>One bundle to download: its path below the bundle folder, the list's hash and size, and both roots.</summary>
public sealed class AssetDownloadItem
{
    public string relativePath = "";
    public string assetHash = "";
    public int assetSize;
    public string remoteDir = "";
    public string localDir = "";
}
