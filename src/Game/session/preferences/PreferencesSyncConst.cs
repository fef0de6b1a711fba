using OrbitCore;

namespace ProjectApp;

/// <summary>Timing of the preference flushes.</summary>
public static class PreferencesSyncConst
{
    private static float? flushInterval;

    /// <summary>One frame plus half a second, computed once on first read.</summary>
    public static float FlushInterval => flushInterval ??= AppConst.FrameTime + 0.5f;
}
