using ProjectApp;

namespace Game.Tests;

/// <summary>UI state that outlives an engine host in one process; test hosts release it so the next test starts clean.</summary>
public static class ProcessUiState
{
    /// <summary>Running tweens and the UI object pool: a flight still running would land its object in the next run's pool.</summary>
    public static void ReleaseRunState()
    {
        Tweening.TweenManager.KillAll();
        UiObjectPoolMgr.Instance.Dispose();
    }

    /// <summary>Everything of <see cref="ReleaseRunState"/>, and the added UI packages.</summary>
    public static void ReleaseAll()
    {
        ReleaseRunState();
        UiKit.UiPackage.RemoveAllPackages();
    }
}
