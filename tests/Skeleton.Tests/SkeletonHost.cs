using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Skeleton.Tests;

/// <summary>An engine host on a manual clock with a recording renderer and the log captured.</summary>
public sealed class SkeletonHost : IDisposable
{
    public const float Dt = 0.25f;

    public readonly ManualTimeSource Time = new();
    public readonly RecordingRenderer Renderer = new();
    public readonly EngineHost Host;
    public readonly List<(string Message, LogType Type)> Log = new();

    public SkeletonHost()
    {
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        Host = new EngineHost(new EngineOptions { TimeSource = Time, Renderer = Renderer });
        Host.Clock.MaximumDeltaTime = 10f;
        Host.Scenes.Register("Test", _ => { });
        Host.Start("Test");
    }

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public IEnumerable<string> Errors => Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message);

    public void Frames(int n, float dt = Dt) => Host.StepFrames(n, dt);

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        Host.Dispose();
    }
}
