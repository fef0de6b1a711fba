using BenchmarkDotNet.Attributes;

namespace Tweening.Bench;

/// <summary>A whole headless engine frame with no tweens (baseline) and with 1,000 running.</summary>
[MemoryDiagnoser]
public class HostFrameBench
{
    private BenchHost _host = null!;

    [Params(0, 1000)]
    public int Tweens;

    [GlobalSetup]
    public void Setup() => _host = new BenchHost(Tweens);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void HostFrame() => _host.Host.StepFrames(1, BenchHost.Dt);
}
