using System.Collections;
using Engine.Routines;

namespace OrbitCore;

/// <summary>
/// Finishes scene switches in frame-stepped tasks: the first entry waits one frame; a full switch waits 0.1 s of
/// scaled time, releases and unloads the unused assets, collects garbage, and then calls the handler.
/// </summary>
public sealed class SceneSwitchMgr : BaseMonoMgr<SceneSwitchMgr>
{
    private static readonly WaitForSeconds Wait01 = new(0.1f);

    public void SwitchInitialScene(int sceneId, SceneLoadHandler? loadHandle, object? param) => Run(sceneId, InitialSceneRoutine(loadHandle, param));

    public void SwitchScene(int sceneId, SceneLoadHandler? loadHandle, object? param) => Run(sceneId, SwitchSceneRoutine(loadHandle, param));

    public IEnumerator InitialSceneRoutine(SceneLoadHandler? loadHandle, object? param)
    {
        yield return null;
        loadHandle?.Invoke(param);
    }

    public IEnumerator SwitchSceneRoutine(SceneLoadHandler? loadHandle, object? param)
    {
        yield return Wait01;
        yield return AssetHooks.Current.ReleaseSceneAssets();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        loadHandle?.Invoke(param);
    }

    private void Run(int sceneId, IEnumerator routine)
    {
        if (!IsActiveAndEnabled)
        {
            LogUtil.LogError("[SceneSwitchMgr]Switch to scene " + sceneId + " failed: the manager is not active.");
            return;
        }
        StartRoutine(routine);
    }
}
