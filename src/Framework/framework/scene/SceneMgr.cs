namespace OrbitCore;

/// <summary>The logical scenes by id, the current scene, and the switch from one to another; scene 0 is entered first.</summary>
public sealed class SceneMgr : BaseMgr<SceneMgr>
{
    private Dictionary<int, BaseScene>? sceneDict = new();

    public BaseScene? CurrentScene { get; private set; }

    public IReadOnlyDictionary<int, BaseScene> Scenes => sceneDict ?? (IReadOnlyDictionary<int, BaseScene>)new Dictionary<int, BaseScene>();

    /// <summary>Adds the scene under its id unless that id is already registered.</summary>
    public void RegisterScene(BaseScene scene)
    {
        if (scene is not null) sceneDict?.TryAdd(scene.SceneId, scene);
    }

    public BaseScene? GetScene(int id)
    {
        if (sceneDict is not null && sceneDict.TryGetValue(id, out var scene)) return scene;
        LogUtil.LogError("[SceneMgr]No Have This Scene: " + id);
        return null;
    }

    /// <summary>Exits the current scene and enters this one; false when it is none or already current.</summary>
    public bool SetCurrentScene(BaseScene? scene)
    {
        if (scene is null)
        {
            LogUtil.LogError("[SceneMgr]Set Scene Failed: Scene Is Null");
            return false;
        }
        if (ReferenceEquals(scene, CurrentScene))
        {
            LogUtil.LogError("[SceneMgr]Set Scene Failed: Switch Repetitive Scene");
            return false;
        }
        CurrentScene?.Exit();
        CurrentScene = scene;
        LaunchTrace.Record("Scene:" + scene.SceneId);
        scene.Enter();
        return true;
    }

    /// <summary>First entry of scene 0: its loaded handler runs one frame later, without any unloading.</summary>
    public void StartInitialScene(object? arg = null)
    {
        if (sceneDict is null || sceneDict.Count == 0) return;
        var scene = GetScene(0);
        if (!SetCurrentScene(scene)) return;
        SceneSwitchMgr.Instance?.SwitchInitialScene(0, scene!.OnSceneLoaded, arg);
    }

    /// <summary>Full switch: exit, enter, close the views that close on a switch, then release and unload in a task.</summary>
    public void SwitchScene(int sceneId, object? arg)
    {
        var scene = GetScene(sceneId);
        if (!SetCurrentScene(scene)) return;
        UIMgr.Existing?.SwitchSceneCloseAllUI();
        SceneSwitchMgr.Instance?.SwitchScene(sceneId, scene!.OnSceneLoaded, arg);
    }

    /// <summary>The current scene's asset loader; null (logged) before the first scene was entered.</summary>
    public IAssetLoader? GetCurrentAssetLoader()
    {
        if (CurrentScene is not null) return CurrentScene.SceneAssetLoader;
        LogUtil.LogError("[SceneMgr]GetCurrentAssetLoader: no scene has been entered yet.");
        return null;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (sceneDict is not null)
            foreach (var scene in sceneDict.Values) scene.Dispose();
        sceneDict?.Clear();
        sceneDict = null;
        CurrentScene = null;
    }
}
