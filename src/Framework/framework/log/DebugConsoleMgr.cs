namespace OrbitCore;

/// <summary>Switches the debug console; does nothing in release builds.</summary>
public sealed class DebugConsoleMgr : BaseMgr<DebugConsoleMgr>
{
    public void EnableConsole()
    {
        if (!NetHooks.Current.IsRelease) AssistDebugMgr.Instance?.EnabledDebuggerConsole(true);
    }

    public void DisableConsole()
    {
        if (!NetHooks.Current.IsRelease) AssistDebugMgr.Instance?.EnabledDebuggerConsole(false);
    }
}
