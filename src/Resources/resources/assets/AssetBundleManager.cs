using Engine;
using Engine.Bundles;
using Engine.Core;
using Engine.Logging;

namespace OrbitCore;

/// <summary>
/// Loads assets from the digest-named bundles by asset path, counting each asset and each bundle (its
/// dependencies first), makes tracked copies of effect templates, and opens UI package bundles.
/// </summary>
public sealed class AssetBundleManager : Singleton<AssetBundleManager>
{
    private readonly record struct AssetEntry(object Asset, int Count);
    private readonly record struct BundleEntry(AssetBundle Bundle, int Count);

    private Dictionary<string, AssetEntry> assets = new(StringComparer.Ordinal);
    private Dictionary<string, BundleEntry> bundles = new(StringComparer.Ordinal);
    private Dictionary<int, string> instances = new();
    private Dictionary<string, string[]> dependencies = new(StringComparer.Ordinal);
    private HashSet<string> resources = new(StringComparer.Ordinal);

    public AssetBundleManifest? Manifest { get; private set; }

    /// <summary>Replaces the tables (closing bundles the old ones still count) and reads the manifest.</summary>
    public void Init()
    {
        BundlePathUtil.Instance.Init();
        foreach (var entry in bundles.Values) entry.Bundle.Unload(false);
        assets = new(StringComparer.Ordinal);
        bundles = new(StringComparer.Ordinal);
        instances = new();
        dependencies = new(StringComparer.Ordinal);
        resources = new(StringComparer.Ordinal);
        LoadManifest();
    }

    /// <summary>Reads the manifest bundle ("Android" in the bundle folder, from offset 0) and every bundle's dependencies.</summary>
    public void LoadManifest()
    {
        Manifest = ReadManifest();
        if (Manifest is null) return;
        foreach (var name in Manifest.GetAllAssetBundles())
            dependencies[name] = Manifest.GetAllDependencies(name);
    }

    /// <summary>The manifest of the streaming-assets bundles; null (reported) when there is none.</summary>
    internal static AssetBundleManifest? ReadManifest()
    {
        var path = string.Format(BundlePathUtil.BundleFilePathFormat, EngineHost.Current.Application.StreamingAssetsPath,
            BundleDirRule.PlatformFolder, BundleDirRule.PlatformFolder);
        if (!File.Exists(path))
        {
            EngineLog.Warning($"[AssetBundleManager]No bundle manifest at {path}: no bundles are available.");
            return null;
        }
        var bundle = AssetBundle.LoadFromFile(path, 0);
        if (bundle is null) return null;
        var manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        bundle.Unload(false);
        if (manifest is null) LogUtil.LogErrorFormat("[AssetBundleManager]Manifest bundle holds no manifest: {0}", path);
        return manifest;
    }

    public int GetAssetCount(string assetPath) => assets.TryGetValue(assetPath, out var e) ? e.Count : 0;

    public int GetBundleCount(string bundleName) => bundles.TryGetValue(bundleName, out var e) ? e.Count : 0;

    public bool IsBundleOpen(string bundleName) => bundles.ContainsKey(bundleName);

    public IReadOnlyList<string> GetDependencies(string bundleName) => dependencies.TryGetValue(bundleName, out var d) ? d : [];

    /// <summary>
    /// Whether a built-in resource path ("Audio/click") ships in a bundle instead: the manifest lists the bundle
    /// of its asset path. The desktop build packs sounds this way.
    /// </summary>
    public bool IsBundledResource(string? path)
    {
        if (string.IsNullOrEmpty(path) || dependencies.Count == 0) return false;
        var util = BundlePathUtil.Instance;
        return dependencies.ContainsKey(util.GetBundleName(util.GetAssetPath(path)));
    }

    /// <summary>
    /// The asset of a bundled built-in resource path, loaded on first use and then kept, counted once, for the
    /// life of the tables, as built-in resources are; null when it is not bundled or cannot be loaded.
    /// </summary>
    public object? LoadResource(string path)
    {
        if (!IsBundledResource(path)) return null;
        var assetPath = BundlePathUtil.Instance.GetAssetPath(path);
        if (resources.Contains(assetPath) && assets.TryGetValue(assetPath, out var entry)) return entry.Asset;
        var asset = LoadAsset(assetPath);
        if (asset is not null) resources.Add(assetPath);
        return asset;
    }

    /// <summary>A tracked copy of the template named <paramref name="name"/> ("Effect/fx_jinbi"), or null (logged).</summary>
    public SceneObject? Instantiate(string name)
    {
        var assetPath = BundlePathUtil.Instance.GetAssetPath(name);
        var asset = LoadAsset(assetPath);
        if (asset is null)
        {
            LogUtil.LogErrorFormat("AssetBundleManager AssetBundle.LoadAsset failed. assetPath = {0}", assetPath);
            return null;
        }
        if (asset is not SceneObject template)
        {
            LogUtil.LogErrorFormat("AssetBundleManager Asset Is Not A Template. assetPath = {0}", assetPath);
            UnloadAsset(assetPath);
            return null;
        }
        var copy = SceneObject.Instantiate(template);
        instances[copy.Id] = assetPath;
        copy.AddComponent<AssetStalker>();
        return copy;
    }

    /// <summary>The asset named by its full path, counted; null when it or its bundle is missing (counts given back).</summary>
    public object? LoadAsset(string assetPath)
    {
        if (assets.TryGetValue(assetPath, out var entry))
        {
            assets[assetPath] = entry with { Count = entry.Count + 1 };
            return entry.Asset;
        }
        var bundleName = BundlePathUtil.Instance.GetBundleName(assetPath);
        var opened = new List<string>();
        foreach (var dep in GetDependencies(bundleName))
            if (LoadBundle(dep) is not null) opened.Add(dep);
        var bundle = LoadBundle(bundleName);
        if (bundle is not null) opened.Add(bundleName);
        var asset = bundle?.Contains(assetPath) == true ? bundle.LoadAsset(assetPath, typeof(object)) : null;
        if (asset is null)
        {
            foreach (var name in opened) ReleaseBundle(name);
            return null;
        }
        assets[assetPath] = new AssetEntry(asset, 1);
        return asset;
    }

    /// <summary>Opens and counts the bundle of a UI package key; nothing gives the count back.</summary>
    public AssetBundle? LoadUIPackageBundle(string key)
    {
        var util = BundlePathUtil.Instance;
        return LoadBundle(util.GetBundleName(util.GetUIPackagePath(key)));
    }

    /// <summary>Opens the bundle on first use and adds one to its count; null (logged) when it cannot be opened.</summary>
    public AssetBundle? LoadBundle(string bundleName)
    {
        if (!bundles.TryGetValue(bundleName, out var entry))
        {
            var bundle = OpenBundleFile(bundleName);
            if (bundle is null) return null;
            entry = new BundleEntry(bundle, 0);
        }
        bundles[bundleName] = entry with { Count = entry.Count + 1 };
        return entry.Bundle;
    }

    /// <summary>Forgets a tracked copy and gives its asset's count back; destroys it unless <paramref name="keep"/>.</summary>
    public void Destroy(SceneObject? obj, bool keep)
    {
        if (obj is null || !instances.Remove(obj.Id, out var assetPath)) return;
        if (!keep) SceneObject.Destroy(obj);
        UnloadAsset(assetPath);
    }

    /// <summary>Gives back one count of an asset; at 0 its bundle chain is released.</summary>
    public void UnloadAsset(string assetPath)
    {
        if (!assets.TryGetValue(assetPath, out var entry)) return;
        if (entry.Count - 1 > 0)
        {
            assets[assetPath] = entry with { Count = entry.Count - 1 };
            return;
        }
        assets.Remove(assetPath);
        var bundleName = BundlePathUtil.Instance.GetBundleName(assetPath);
        foreach (var dep in GetDependencies(bundleName)) ReleaseBundle(dep);
        ReleaseBundle(bundleName);
    }

    private void ReleaseBundle(string bundleName)
    {
        if (!bundles.TryGetValue(bundleName, out var entry)) return;
        int count = entry.Count - 1;
        if (count != 0)
        {
            bundles[bundleName] = entry with { Count = count };
            return;
        }
        bundles.Remove(bundleName);
        entry.Bundle.Unload(true);
    }

    private static AssetBundle? OpenBundleFile(string bundleName)
    {
        var util = BundlePathUtil.Instance;
        var path = util.GetBundleFilePath(bundleName);
        var bundle = BundlePathUtil.IsSafeBundleName(bundleName) ? AssetBundle.LoadFromFile(path, util.GetBundleOffset(bundleName)) : null;
        if (bundle is null) LogUtil.LogErrorFormat("AssetBundleManager AssetBundle.LoadFromFile failed. bundlePath = {0}", path);
        return bundle;
    }
}
