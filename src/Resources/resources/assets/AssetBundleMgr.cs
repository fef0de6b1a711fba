using Engine;
using Engine.Bundles;

namespace OrbitCore;

/// <summary>
/// The table of bundles opened by name through <see cref="AssetBundleLoader"/>: the names the manifest lists,
/// the open bundles with their counts, the dependencies each load recorded, the pending asynchronous requests
/// and the resident bundles that no release unloads. Names are lower case, as the build writes them.
/// </summary>
public sealed class AssetBundleMgr : BaseMgr<AssetBundleMgr>
{
    private readonly HashSet<string> residentBundles = new(StringComparer.Ordinal);

    private string basePath = "";
    private AssetBundleManifest? manifest;
    private List<string> bundleNames = new();
    private Dictionary<string, string[]> dependencyRecords = new(StringComparer.Ordinal);
    private Dictionary<string, LoadedBundle> loadedBundles = new(StringComparer.Ordinal);
    private Dictionary<string, List<BundleLoadRequest>> pendingRequests = new(StringComparer.Ordinal);
    private List<string> loadingList = new();
    private List<LoadedBundle> snapshot = new();

    public IReadOnlyCollection<string> ResidentBundles => residentBundles;
    public IReadOnlyList<string> BundleNames => bundleNames;

    /// <summary>Reads the bundle folder and the manifest of the streaming-assets bundles.</summary>
    public override void Init()
    {
        base.Init();
        if (!EngineHost.HasCurrent) return;
        basePath = EngineHost.Current.Application.StreamingAssetsPath + "/" + BundleDirRule.PlatformFolder + "/";
        SetManifest(AssetBundleManager.ReadManifest());
    }

    /// <summary>Replaces the manifest and the list of bundle names (stored in lower case).</summary>
    public void SetManifest(AssetBundleManifest? value)
    {
        manifest = value;
        bundleNames = value?.GetAllAssetBundles().Select(BundlePathUtil.NormaliseBundleName).ToList() ?? new();
    }

    public void SetBasePath(string path) => basePath = path;

    /// <summary>Marks a bundle as never unloaded by a release; nothing is opened.</summary>
    public void AddResidentBundle(string bundleName)
    {
        if (bundleName is not null) residentBundles.Add(bundleName);
    }

    public bool IsResidentBundle(string bundleName) => bundleName is not null && residentBundles.Contains(bundleName);

    /// <summary>The lower-cased name when the manifest lists it; otherwise logged and null.</summary>
    public string? GetCheckABPakName(string? name)
    {
        var lower = name is null ? "" : BundlePathUtil.NormaliseBundleName(name);
        if (lower.Length > 0 && bundleNames.Contains(lower)) return lower;
        LogUtil.LogError("[AssetBundleMgr]GetCheckABPakName Error:" + lower);
        return null;
    }

    /// <summary>The record of a bundle whose recorded dependencies are all open too; null otherwise.</summary>
    public LoadedBundle? GetLoadedBundle(string name)
    {
        if (!loadedBundles.TryGetValue(name, out var loaded)) return null;
        if (dependencyRecords.TryGetValue(name, out var deps))
            foreach (var dep in deps)
                if (!loadedBundles.ContainsKey(dep)) return null;
        return loaded;
    }

    internal bool IsOpen(string name) => loadedBundles.ContainsKey(name);

    internal LoadedBundle? GetRecord(string name) => loadedBundles.GetValueOrDefault(name);

    public string GetBundlePath(string name) => basePath + name;

    /// <summary>
    /// Where the bundle's container starts: every bundle file of the desktop build opens with the filler that
    /// its name fixes (<see cref="BundlePathUtil.OffsetOf"/>), so the names of the streaming manifest open here too.
    /// </summary>
    public ulong GetBundleOffset(string name) => BundlePathUtil.OffsetOf(name);

    /// <summary>Every bundle the named one needs, directly or not, in the manifest's order.</summary>
    public string[] GetDependencies(string name)
    {
        if (manifest is null) return [];
        foreach (var listed in manifest.GetAllAssetBundles())
            if (BundlePathUtil.NormaliseBundleName(listed) == name)
                return manifest.GetAllDependencies(listed).Select(BundlePathUtil.NormaliseBundleName).ToArray();
        return [];
    }

    internal void RecordDependencies(string name, string[] deps) => dependencyRecords[name] = deps;

    internal void DropDependencies(string name) => dependencyRecords.Remove(name);

    internal LoadedBundle Record(string name, AssetBundle bundle)
    {
        var loaded = new LoadedBundle(name, bundle, IsResidentBundle(name));
        loadedBundles[name] = loaded;
        return loaded;
    }

    internal Dictionary<string, List<BundleLoadRequest>> PendingRequests => pendingRequests;

    internal List<string> LoadingList => loadingList;

    /// <summary>Lowers the bundle's count; unloads it when it may go and no request waits for it.</summary>
    public void ReleaseBundle(string name, bool unloadAllLoadedObjects)
    {
        var loaded = GetLoadedBundle(name);
        if (loaded is null) return;
        loaded.Release();
        if (loaded.CanUnload() && !pendingRequests.ContainsKey(name)) UnloadBundle(loaded, unloadAllLoadedObjects);
    }

    public void UnloadBundle(LoadedBundle loaded, bool unloadAllLoadedObjects)
    {
        loaded.Unload(unloadAllLoadedObjects);
        loadedBundles.Remove(loaded.Name);
        ReleaseDependencies(loaded.Name, unloadAllLoadedObjects);
    }

    public void ReleaseDependencies(string name, bool unloadAllLoadedObjects)
    {
        if (!dependencyRecords.Remove(name, out var deps)) return;
        foreach (var dep in deps) ReleaseBundle(dep, unloadAllLoadedObjects);
    }

    /// <summary>Unloads every open bundle with its objects, resident or not, whatever its count.</summary>
    public void UnloadAllBundles()
    {
        snapshot.AddRange(loadedBundles.Values);
        foreach (var loaded in snapshot)
            if (loadedBundles.TryGetValue(loaded.Name, out var still) && ReferenceEquals(still, loaded))
                UnloadBundle(loaded, true);
        snapshot.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        UnloadAllBundles();
        bundleNames.Clear();
        dependencyRecords.Clear();
        loadedBundles.Clear();
        pendingRequests.Clear();
        loadingList.Clear();
        residentBundles.Clear();
        manifest = null;
    }
}
