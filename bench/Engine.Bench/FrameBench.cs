using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Bench;

/// <summary>One engine frame with 1,000 components that take Update but do nothing; goal under 0.5 ms.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private sealed class Empty : Component
    {
        protected override void Update() { }
    }

    private EngineHost _host = null!;
    private readonly ManualTimeSource _time = new();
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.Console = null;
        _folder = Path.Combine(Path.GetTempPath(), "engine-bench-" + Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { TimeSource = _time, Renderer = new RecordingRenderer(), PersistentDataPath = _folder });
        _host.Scenes.Register("Bench", _ => { });
        _host.Start("Bench");
        for (int i = 0; i < 1000; i++) new SceneObject("o" + i).AddComponent<Empty>();
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Benchmark(Description = "Frame, 1,000 components")]
    public void Frame()
    {
        _time.Advance(1.0 / 60);
        _host.Step();
    }
}
