using BenchmarkDotNet.Attributes;
using Engine.Bundles;
using Engine.Resources;
using OrbitCore;
using TestSupport;

namespace Resources.Bench;

/// <summary>
/// A 1 MB asset read from its bundle at the bundle's filler offset (open, index, read, close), against the
/// baseline of reading the same bytes from a plain file; the goal is within twice the baseline. The bundle is
/// also read through the counted path of the digest-named bundles (<see cref="AssetBundleManager.LoadAsset"/>
/// and its release), as the game loads effects.
/// </summary>
[MemoryDiagnoser]
public class BundleReadBench : HostBench
{
    private const string Name = "Effect/big";
    private string _plainFile = "";
    private string _bundleFile = "";
    private string _assetPath = "";
    private ulong _offset;

    [GlobalSetup]
    public void Setup()
    {
        var folder = OpenHost("resources-bench", firstScene: null);
        var bundles = Path.Combine(folder.StreamingPath, BundleDirRule.PlatformFolder);
        Directory.CreateDirectory(bundles);
        var data = new byte[1 << 20];
        new Random(7).NextBytes(data);
        _plainFile = Path.Combine(folder.Folder, "plain.bytes");
        File.WriteAllBytes(_plainFile, data);

        _assetPath = BundlePathUtil.AssetPathOf(Name);
        var bundleName = BundlePathUtil.BundleNameOf(_assetPath);
        _offset = BundlePathUtil.OffsetOf(bundleName);
        _bundleFile = Path.Combine(bundles, bundleName);
        BundleWriter.Write(_bundleFile, [new BundleEntry(_assetPath, AssetFormat.Bytes, data)], (int)_offset);
        var manifest = new AssetBundleManifest([(bundleName, Array.Empty<string>())]);
        BundleWriter.Write(Path.Combine(bundles, BundleDirRule.PlatformFolder),
            [new BundleEntry(AssetBundleManifest.AssetName, AssetFormat.Manifest, System.Text.Encoding.UTF8.GetBytes(manifest.ToJson()))]);
        AssetBundleManager.Instance.Init();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AssetBundle.UnloadAllAssetBundles(true);
        CloseHost();
    }

    [Benchmark(Baseline = true)]
    public int PlainFile() => File.ReadAllBytes(_plainFile).Length;

    [Benchmark]
    public int BundleAtOffset()
    {
        var bundle = AssetBundle.LoadFromFile(_bundleFile, _offset)!;
        int length = bundle.ReadAssetBytes(_assetPath)!.Length;
        bundle.Unload(true);
        return length;
    }

    [Benchmark]
    public int CountedLoadAndRelease()
    {
        var mgr = AssetBundleManager.Instance;
        int length = ((TextAsset)mgr.LoadAsset(_assetPath)!).Bytes.Length;
        mgr.UnloadAsset(_assetPath);
        return length;
    }
}
