/*
 * Starts an EngineTestHost for skeleton tests and passes on its clock, renderer and log; Frames
 * moves time forward by hand and Dispose shuts the engine down.
 */
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using TestSupport;

namespace Skeleton.Tests;

/// <summary>An engine host on a manual clock with a recording renderer and the log captured.</summary>
public sealed class SkeletonHost : IDisposable
{
    public const float Dt = 0.25f;

    private readonly EngineTestHost _engine = new("skeleton-tests");

    public SkeletonHost()
    {
        // Set before Start, so a single step of up to 10 s is not cut to a shorter frame time.
        Host.Clock.MaximumDeltaTime = 10f;
        _engine.Start();
    }

    public ManualTimeSource Time => _engine.Time;
    public RecordingRenderer Renderer => _engine.Renderer;
    public EngineHost Host => _engine.Host;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public IEnumerable<string> Errors => _engine.Errors;

    public void Frames(int n, float dt = Dt) => Host.StepFrames(n, dt);

    public void Dispose() => _engine.Dispose();
}
