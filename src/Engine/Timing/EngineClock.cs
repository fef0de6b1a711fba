namespace Engine.Timing;

/// <summary>
/// The clocks of one host. Advanced once per frame from the real-time source:
/// unscaled delta is the real delta capped at <see cref="MaximumDeltaTime"/>, scaled delta is that times
/// <see cref="TimeScale"/>. Real time since start is never capped.
/// </summary>
public sealed class EngineClock
{
    private readonly IRealTimeSource _source;
    private readonly double _start;
    private double _lastReal;

    public EngineClock(IRealTimeSource source)
    {
        _source = source;
        _start = _lastReal = source.Seconds;
    }

    public IRealTimeSource Source => _source;

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    /// <summary>Scaled time at the current fixed step (only moves in fixed steps).</summary>
    public float FixedTime { get; internal set; }
    public int FrameCount { get; private set; }

    /// <summary>Wall-clock seconds since the host started, read live.</summary>
    public float RealtimeSinceStartup => (float)(_source.Seconds - _start);
    public double RealtimeSinceStartupAsDouble => _source.Seconds - _start;

    internal void BeginFrame()
    {
        var now = _source.Seconds;
        var real = (float)(now - _lastReal);
        _lastReal = now;
        if (real < 0) real = 0;
        var unscaled = MathF.Min(real, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        UnscaledTime += unscaled;
        var scale = TimeScale < 0 ? 0 : TimeScale;
        DeltaTime = unscaled * scale;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        FrameCount++;
    }
}
