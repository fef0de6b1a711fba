using Engine;
using Engine.Logging;
using Engine.Timing;
using TestSupport;

namespace Tweening.Tests;

/// <summary>An engine host on a manual clock stepping frames of a fixed length, with the log captured.</summary>
public sealed class TweenHost : IDisposable
{
    /// <summary>Frame length used by the tests: a binary fraction, so positions add up exactly.</summary>
    public const float Dt = 0.25f;

    private readonly EngineTestHost _engine = new("tweening-tests");

    public TweenHost()
    {
        Host.Clock.MaximumDeltaTime = 10f;
        _engine.Start();
    }

    public ManualTimeSource Time => _engine.Time;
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

/// <summary>A float behind a getter and setter.</summary>
public sealed class Box
{
    public float Value;
    public float Get() => Value;
    public void Set(float v) => Value = v;
}
