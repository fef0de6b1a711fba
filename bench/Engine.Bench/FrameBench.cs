/*
 * Measures what a frame costs the engine itself, by stepping a host that holds 1,000 scene objects
 * with one component each, whose Update is empty.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using TestSupport;

namespace Engine.Bench;

/// <summary>One engine frame with 1,000 components that take Update but do nothing; goal under 0.5 ms.</summary>
[MemoryDiagnoser]
public class FrameBench : HostBench
{
    private sealed class Empty : Component
    {
        protected override void Update() { }
    }


    [GlobalSetup]
    public void Setup()
    {
        OpenHost("engine-bench");
        for (int i = 0; i < 1000; i++) new SceneObject("o" + i).AddComponent<Empty>();
        Host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => CloseHost();

    [Benchmark(Description = "Frame, 1,000 components")]
    public void Frame()
    {
        // The clock is moved by hand before the step, a sixtieth of a second each time.
        Harness.Time.Advance(1.0 / 60);
        Host.Step();
    }
}
