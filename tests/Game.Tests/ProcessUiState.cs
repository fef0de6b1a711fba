using ProjectApp;

namespace Game.Tests;

/// <summary>UI state that outlives an engine host in one process; test hosts release it so the next test starts clean.</summary>
public static class ProcessUiState
{
    /// <summary>The UI object pool. (Running tweens end with their host, without callbacks.)</summary>
    public static void ReleaseRunState() => UiObjectPoolMgr.Instance.Dispose();

    /// <summary>Everything of <see cref="ReleaseRunState"/>, and the UI packages added on the current host.</summary>
    public static void ReleaseAll()
    {
        ReleaseRunState();
        UiKit.UiPackage.RemoveAllPackages();
    }
}
