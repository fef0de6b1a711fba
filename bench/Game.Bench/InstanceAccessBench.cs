using BenchmarkDotNet.Attributes;
using OrbitCore;
using TestSupport;
using ProjectApp;

namespace Game.Bench;

/// <summary>
/// Reading an <c>Instance</c> through the running host's run slot, as per-frame code does, against a plain
/// static field (the baseline, what a singleton cost before the run scope). Goal: about a nanosecond over the
/// baseline, no allocation. Each case reads 100 times.
/// </summary>
[MemoryDiagnoser]
public class InstanceAccessBench
{
    private static GridMgr? _plainStatic;
    private EngineTestHost _engine = null!;
    private object? _expected;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new EngineTestHost("instance-access-bench", captureLog: false);
        _plainStatic = GridMgr.Instance;
        _expected = _plainStatic;
        _ = AppDispatcher.Instance;
        _ = ModuleMgr.Instance;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = 100)]
    public int PlainStaticField()
    {
        int n = 0;
        for (int i = 0; i < 100; i++) n += ReferenceEquals(_plainStatic, _expected) ? 1 : 0;
        return n;
    }

    [Benchmark(OperationsPerInvoke = 100)]
    public int SingletonInstance()
    {
        int n = 0;
        for (int i = 0; i < 100; i++) n += ReferenceEquals(GridMgr.Instance, _expected) ? 1 : 0;
        return n;
    }

    [Benchmark(OperationsPerInvoke = 100)]
    public int DispatcherInstance()
    {
        int n = 0;
        for (int i = 0; i < 100; i++) n += ReferenceEquals(AppDispatcher.Instance, _expected) ? 1 : 0;
        return n;
    }

    [Benchmark(OperationsPerInvoke = 100)]
    public int ManagerInstance()
    {
        int n = 0;
        for (int i = 0; i < 100; i++) n += ReferenceEquals(ModuleMgr.Instance, _expected) ? 1 : 0;
        return n;
    }

    [Benchmark(OperationsPerInvoke = 100)]
    public int ControllerInstance()
    {
        int n = 0;
        for (int i = 0; i < 100; i++) n += ReferenceEquals(InteractionCtrl.Instance, _expected) ? 1 : 0;
        return n;
    }
}
