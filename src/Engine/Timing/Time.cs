namespace Engine.Timing;

/// <summary>The clocks of the current host, for code that reads time the way engine code does.</summary>
public static class Time
{
    private static EngineClock Clock => EngineHost.Current.Clock;

    /// <summary>Scaled seconds since start.</summary>
    public static float ScaledTime => Clock.Time;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;
    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    public static float FixedTime => Clock.FixedTime;
    public static int FrameCount => Clock.FrameCount;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
