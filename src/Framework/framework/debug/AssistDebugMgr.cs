namespace OrbitCore;

/// <summary>Debug assistance; switches the debugger console.</summary>
public sealed class AssistDebugMgr : BaseMonoMgr<AssistDebugMgr>
{
    public bool IsConsoleEnabled { get; private set; }

    public void EnabledDebuggerConsole(bool enabled) => IsConsoleEnabled = enabled;
}
