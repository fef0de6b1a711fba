using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Tweening.Tests;

/// <summary>An engine host on a manual clock stepping frames of a fixed length, with the log captured.</summary>
public sealed class TweenHost : IDisposable
{
    /// <summary>Frame length used by the tests: a binary fraction, so positions add up exactly.</summary>
    public const float Dt = 0.25f;

    public readonly ManualTimeSource Time = new();
    public readonly EngineHost Host;
    public readonly List<(string Message, LogType Type)> Log = new();

    public TweenHost()
    {
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        Host = new EngineHost(new EngineOptions { TimeSource = Time, Renderer = new RecordingRenderer() });
        Host.Clock.MaximumDeltaTime = 10f;
        Host.Scenes.Register("Test", _ => { });
        Host.Start("Test");
    }

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public IEnumerable<string> Errors => Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message);
    public IEnumerable<string> Warnings => Log.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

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

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        Host.Dispose();
    }
}

/// <summary>A float behind a getter and setter.</summary>
public sealed class Box
{
    public float Value;
    public float Get() => Value;
    public void Set(float v) => Value = v;
}
