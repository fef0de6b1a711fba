namespace OrbitCore;

/// <summary>Opens asset bundles and keeps the resident ones.</summary>
public sealed class AssetBundleMgr : BaseMgr<AssetBundleMgr>
{
    private readonly HashSet<string> _residentBundles = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> ResidentBundles => _residentBundles;

    /// <summary>Marks a bundle as never unloaded; nothing is opened.</summary>
    public void AddResidentBundle(string bundleName) => _residentBundles.Add(bundleName);
}
