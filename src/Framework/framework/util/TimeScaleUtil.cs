using Engine.Timing;

namespace OrbitCore;

/// <summary>The engine's time scale and the normal value.</summary>
public static class TimeScaleUtil
{
    public static float NormalTimeScale = 1f;

    public static float GetTimeScale() => Time.TimeScale;
}
