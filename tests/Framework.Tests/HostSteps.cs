namespace Framework.Tests;

/// <summary>Steps of a framework host by seconds of clock time.</summary>
internal static class HostSteps
{
    /// <summary>Steps frames of 1/60 s until <paramref name="seconds"/> of time passed.</summary>
    public static void StepSecondsOf(this FrameworkHost h, float seconds, float dt = 1f / 60f) => h.Host.StepSeconds(seconds, dt);
}
