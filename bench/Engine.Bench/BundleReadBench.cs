/*
 * Times two ways of getting the same 1 MB of bytes: a whole plain file, and one asset read by name
 * from a bundle that stays loaded between reads. Setup writes both into the host's folder, so the
 * host has to open first, and cleanup unloads the bundle before the host closes.
 */
using BenchmarkDotNet.Attributes;
using Engine.Bundles;
using Engine.Resources;
using TestSupport;

namespace Engine.Bench;

/// <summary>Reading a 1 MB asset at its offset in a bundle against reading a plain 1 MB file; goal within twice.</summary>
[MemoryDiagnoser]
public class BundleReadBench : HostBench
{
    private AssetBundle _bundle = null!;
    private string _plain = "";

    [GlobalSetup]
    public void Setup()
    {
        var folder = OpenHost("engine-bench", firstScene: null).Folder;
        var big = new byte[1 << 20];
        new Random(1).NextBytes(big);
        _plain = Path.Combine(folder, "plain.bin");
        File.WriteAllBytes(_plain, big);
        var path = Path.Combine(folder, "b.u3d");
        // The measured asset sits between two others, so reading it means finding its place inside
        // the file.
        BundleWriter.Write(path, [
            new("small", AssetFormat.Text, new byte[300]),
            new("big", AssetFormat.Bytes, big),
            new("after", AssetFormat.Bytes, new byte[1 << 20]),
        ], fillerLength: 202);
        _bundle = AssetBundle.LoadFromFile(path, 202)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bundle.Unload(true);
        CloseHost();
    }

    [Benchmark(Baseline = true, Description = "File.ReadAllBytes 1 MB")]
    public byte[] PlainFile() => File.ReadAllBytes(_plain);

    [Benchmark(Description = "Bundle asset 1 MB at its offset")]
    public byte[]? BundleAsset() => _bundle.ReadAssetBytes("big");
}
