using System.Text;
using Engine;
using Engine.Bundles;
using Engine.Resources;
using Engine.Timing;
using OrbitCore;
using TestSupport;
using UiKit;

namespace Resources.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder with its own built-in resources ("resources/") and
/// streaming assets ("streaming/"), the log captured, and one run scope that owns the resource managers of the test.
/// </summary>
public sealed class ResourcesHost : IDisposable
{
    private readonly EngineTestHost _engine;

    public ResourcesHost()
    {
        _engine = new EngineTestHost("resources-tests");
        Directory.CreateDirectory(ResourcesPath);
        Directory.CreateDirectory(BundleFolder);
        _engine.Start();
    }

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public string ResourcesPath => _engine.ResourcesPath;
    public string StreamingPath => _engine.StreamingPath;
    /// <summary>Where the digest-named bundles and the manifest bundle "Android" live.</summary>
    public string BundleFolder => Path.Combine(StreamingPath, BundleDirRule.PlatformFolder);

    public IReadOnlyList<string> Errors => _engine.Errors;

    public int ErrorCount(string text) => Errors.Count(e => e.Contains(text, StringComparison.Ordinal));

    public void Frames(int n) => Host.StepFrames(n);

    /// <summary>Writes a built-in resource file ("Data/x.txt" is loaded as "Data/x").</summary>
    public void WriteResource(string relativeFile, string text)
    {
        var file = Path.Combine(ResourcesPath, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Writes the bundle of a digest-named asset path, padded by the naming rule, holding one asset.</summary>
    public string WriteAssetBundle(string assetPath, AssetFormat format, byte[] data)
    {
        var name = BundlePathUtil.BundleNameOf(assetPath);
        BundleWriter.Write(Path.Combine(BundleFolder, name), [new BundleEntry(assetPath, format, data)], (int)BundlePathUtil.OffsetOf(name));
        return name;
    }

    /// <summary>Writes the manifest bundle "Android" (read from offset 0).</summary>
    public void WriteManifest(params (string Bundle, string[] Dependencies)[] bundles)
    {
        var manifest = new AssetBundleManifest(bundles.Select(b => (b.Bundle, (IEnumerable<string>)b.Dependencies)));
        BundleWriter.Write(Path.Combine(BundleFolder, BundleDirRule.PlatformFolder),
            [new BundleEntry(AssetBundleManifest.AssetName, AssetFormat.Manifest, Encoding.UTF8.GetBytes(manifest.ToJson()))]);
    }

    public static byte[] Template(string name) => Encoding.UTF8.GetBytes($$"""{ "name": "{{name}}" }""");

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    public void Dispose()
    {
        if (EngineHost.HasCurrent) AssetBundle.UnloadAllAssetBundles(true);
        _engine.Dispose();
    }
}
