namespace OrbitCore;

/// <summary>
/// Named steps of start-up, lifecycle and disposal as they run ("Enable.8", "Init:ModuleMgr", ...);
/// diagnostics and tools subscribe to follow the order.
/// </summary>
public static class LaunchTrace
{
    public static event Action<string>? StepRan;

    public static void Record(string step)
    {
        GameLog.Debug("[LaunchTrace]" + step, Array.Empty<object>());
        StepRan?.Invoke(step);
    }
}
