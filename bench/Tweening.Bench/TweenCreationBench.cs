/*
 * Times a batch of tween creations, one per scene object, together with the KillAll that clears
 * them for the next call.
 */
using BenchmarkDotNet.Attributes;

namespace Tweening.Bench;

/// <summary>Making 1,000 scene-object tweens from a warm pool and killing them again.</summary>
[MemoryDiagnoser]
public class TweenCreationBench
{
    private BenchHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = new BenchHost(1000);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void CreateAndKill()
    {
        var objects = _host.Objects;
        for (int i = 0; i < objects.Length; i++) objects[i].TweenLocalMoveX(100f, 0.3f).SetEase(Ease.OutQuad);
        // This also ends the endless tweens BenchHost started, so later calls begin with none
        // running.
        TweenManager.KillAll();
    }
}
