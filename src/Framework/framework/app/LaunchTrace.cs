namespace OrbitCore;

/// <summary>
/// Named steps of start-up, lifecycle and disposal as they run ("Enable.8", "Init:ModuleMgr", ...);
/// diagnostics and tools subscribe to follow the order. Steps are not logged: a healthy start writes no trace.
/// </summary>
public static class LaunchTrace
{
    public static event Action<string>? StepRan;

    public static void Record(string step) => StepRan?.Invoke(step);
}
