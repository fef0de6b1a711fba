using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace TestSupport;

/// <summary>
/// An engine host on a manual clock stepping frames of a fixed binary-fraction length, so positions and times
/// add up exactly, with the log captured. Linked into the test projects of the tween and skeleton layers.
/// </summary>
public sealed class SteppedHost : IDisposable
{
    public const float Dt = 0.25f;

    private readonly EngineTestHost _engine;

    public SteppedHost(string area = "stepped-host")
    {
        _engine = new EngineTestHost(area);
        Host.Clock.MaximumDeltaTime = 10f;
        _engine.Start();
    }

    public ManualTimeSource Time => _engine.Time;
    public RecordingRenderer Renderer => _engine.Renderer;
    public EngineHost Host => _engine.Host;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public IEnumerable<string> Errors => _engine.Errors;
    public IEnumerable<string> Warnings => _engine.Warnings;

    public void Frames(int n, float dt = Dt) => Host.StepFrames(n, dt);

    /// <summary>Steps <paramref name="n"/> frames and samples <paramref name="read"/> after each.</summary>
    public float[] Sample(int n, Func<float> read, float dt = Dt)
    {
        var values = new float[n];
        for (int i = 0; i < n; i++)
        {
            Frames(1, dt);
            values[i] = read();
        }
        return values;
    }

    public void Dispose() => _engine.Dispose();
}
