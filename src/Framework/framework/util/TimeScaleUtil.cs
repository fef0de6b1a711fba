using Engine.Timing;

namespace OrbitCore;

/// <summary>The engine's time scale and the normal value.</summary>
public sealed class TimeScaleUtil
{
    private TimeScaleUtil() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static TimeScaleUtil Run => RunSlot<TimeScaleUtil>.GetOrMake(static () => new TimeScaleUtil());

    public static float NormalTimeScale { get => Run.normalTimeScale; set => Run.normalTimeScale = value; }

    public static float GetTimeScale() => Time.TimeScale;

    private float normalTimeScale = 1f;
}
