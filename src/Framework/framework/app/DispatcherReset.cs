/*
 * Empties the application's message dispatchers one after another when this manager is disposed,
 * so that a later start does not deliver messages to listeners left from before.
 */
namespace OrbitCore;

/// <summary>Its disposal empties every message dispatcher.</summary>
public sealed class DispatcherReset : BaseMgr<DispatcherReset>
{
    public override void Dispose()
    {
        base.Dispose();
        AppDispatcher.Instance.Clear();
        // Reached through Existing, so a dispatcher that is not there is skipped.
        ChannelDispatcher.Existing?.Clear();
        CtrlDispatcher.Instance.Clear();
        PreferencesDispatcher.Instance.Clear();
        GameDispatcher.Instance.Clear();
        MainThreadDispatcher.Existing?.Clear();
        ModelDispatcher.Instance.Clear();
        UICtrlDispatcher.Instance.Clear();
        RedDotDispatcher.Instance.Clear();
        NetHooks.Current.ClearDispatchers();
        NetTimerDispatcher.Instance.Clear();
    }
}
