using BenchmarkDotNet.Attributes;

namespace Tweening.Bench;

/// <summary>One frame of tween updates with 1,000 tweens running (goal: under 0.2 ms, no allocation).</summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    private BenchHost _host = null!;

    [Params(1000)]
    public int Tweens;

    [GlobalSetup]
    public void Setup() => _host = new BenchHost(Tweens);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The tween pass alone, as the runner calls it each frame.</summary>
    [Benchmark]
    public void UpdateTweens() => TweenManager.Update(BenchHost.Dt, BenchHost.Dt, int.MaxValue);
}
