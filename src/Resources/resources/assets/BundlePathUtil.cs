using Engine;

namespace OrbitCore;

/// <summary>
/// The naming rules of the digest-named bundles, each result memoised per argument. A bundle's name is the
/// lower-case MD5 of its main asset's path plus ".u3d"; that one rule is used by the build and at run time.
/// </summary>
public sealed class BundlePathUtil : Singleton<BundlePathUtil>
{
    public const string AssetRoot = "Assets/_Res/AssetBundles";
    public const string BundleSuffix = ".u3d";
    public const string AssetPathFormat = "{0}/{1}{2}";
    public const string UIPackagePathFormat = "{0}/{1}_ukit.bytes";
    public const string BundleFilePathFormat = "{0}/{1}/{2}";
    /// <summary>Fillers are 32 to 287 bytes long.</summary>
    public const int MinOffset = 32;

    private Dictionary<string, string> assetPaths = new(StringComparer.Ordinal);
    private Dictionary<string, string> uiPackagePaths = new(StringComparer.Ordinal);
    private Dictionary<string, string> bundleNames = new(StringComparer.Ordinal);
    private Dictionary<string, string> bundleFilePaths = new(StringComparer.Ordinal);
    private Dictionary<string, ulong> offsets = new(StringComparer.Ordinal);

    public void Init()
    {
        assetPaths = new(StringComparer.Ordinal);
        uiPackagePaths = new(StringComparer.Ordinal);
        bundleNames = new(StringComparer.Ordinal);
        bundleFilePaths = new(StringComparer.Ordinal);
        offsets = new(StringComparer.Ordinal);
    }

    /// <summary>"Assets/_Res/AssetBundles/" + name + its folder's extension.</summary>
    public string GetAssetPath(string name) => Memo(assetPaths, name, AssetPathOf);

    /// <summary>"Assets/_Res/AssetBundles/" + key + "_ukit.bytes".</summary>
    public string GetUIPackagePath(string key) => Memo(uiPackagePaths, key, UIPackagePathOf);

    public string GetBundleName(string assetPath) => Memo(bundleNames, assetPath, BundleNameOf);

    /// <summary>The streaming-assets folder + "/Android/" + the bundle name.</summary>
    public string GetBundleFilePath(string bundleName) =>
        Memo(bundleFilePaths, bundleName, n => string.Format(BundleFilePathFormat, EngineHost.Current.Application.StreamingAssetsPath, BundleDirRule.PlatformFolder, n));

    public ulong GetBundleOffset(string bundleName)
    {
        if (!offsets.TryGetValue(bundleName, out var offset)) offsets[bundleName] = offset = OffsetOf(bundleName);
        return offset;
    }

    public static string AssetPathOf(string name) => string.Format(AssetPathFormat, AssetRoot, name, BundleDirRule.GetExtension(name));

    public static string UIPackagePathOf(string key) => string.Format(UIPackagePathFormat, AssetRoot, key);

    /// <summary>The bundle naming rule: lower-case MD5 of the path's UTF-8 bytes, then ".u3d".</summary>
    public static string BundleNameOf(string assetPath) => NormaliseBundleName((Md5Util.GetMd5(assetPath) ?? EmptyDigest) + BundleSuffix);

    /// <summary>Bundle names compare in lower case; digests from <see cref="Md5Util"/> are upper case.</summary>
    public static string NormaliseBundleName(string name) => name.ToLowerInvariant();

    /// <summary>(low byte of <see cref="BundleNameHash"/>) + 32.</summary>
    public static ulong OffsetOf(string bundleName) => (BundleNameHash.Compute(bundleName) & 0xFFu) + (ulong)MinOffset;

    /// <summary>Whether a bundle name stays inside the bundle folder: relative, no "." or ".." segments.</summary>
    public static bool IsSafeBundleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\\')) return false;
        foreach (var part in name.Split('/'))
            if (part is "" or "." or "..") return false;
        return true;
    }

    private const string EmptyDigest = "d41d8cd98f00b204e9800998ecf8427e";

    private static string Memo(Dictionary<string, string> memo, string key, Func<string, string> compute)
    {
        if (!memo.TryGetValue(key, out var value)) memo[key] = value = compute(key);
        return value;
    }
}
