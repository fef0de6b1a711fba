using BenchmarkDotNet.Attributes;
using Engine.Prefs;
using TestSupport;

namespace Engine.Bench;

/// <summary>
/// A preference write of a 2 KB value (the board is saved about fifty times per merge; goal under 5 µs), the
/// main-thread cost of a frame that changed it (the file is written on a background thread), and a
/// synchronous save with its flush to disk (pause and quit) for comparison.
/// </summary>
[MemoryDiagnoser]
public class PrefsBench : HostBench
{
    private PrefStore _store = null!;
    private string _a = "", _b = "";
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        OpenHost("engine-bench");
        _store = Host.Prefs;
        _a = new string('1', 2048);
        _b = new string('2', 2047) + "3";
        for (int i = 0; i < 200; i++) _store.SetInt("key" + i, i);
    }

    [GlobalCleanup]
    public void Cleanup() => CloseHost();

    private string Next() => (_flip = !_flip) ? _a : _b;

    [Benchmark(Description = "SetString 2 KB (changed value)")]
    public void SetString2K() => _store.SetString("GameModel_board", Next());

    [Benchmark(Description = "Frame that changed a 2 KB value (201 entries), main thread")]
    public void FrameWithChange()
    {
        _store.SetString("GameModel_board", Next());
        Harness.Time.Advance(1.0 / 60);
        Host.Step();
    }

    [Benchmark(Description = "Save() now, with flush to disk (pause, quit)")]
    public bool SaveNow()
    {
        _store.SetString("GameModel_board", Next());
        return _store.Save();
    }
}
