namespace OrbitCore;

/// <summary>The logical scenes by id; the scene with id 0 is entered first.</summary>
public sealed class SceneMgr : BaseMgr<SceneMgr>
{
    private readonly Dictionary<int, BaseScene> _scenes = new();

    public BaseScene? CurrentScene { get; private set; }

    public IReadOnlyDictionary<int, BaseScene> Scenes => _scenes;

    /// <summary>Adds the scene under its id unless that id is already registered.</summary>
    public void RegisterScene(BaseScene scene) => _scenes.TryAdd(scene.SceneId, scene);

    public void StartInitialScene() => SwitchScene(0, null);

    public void SwitchScene(int sceneId, object? args)
    {
        if (!_scenes.TryGetValue(sceneId, out var scene))
        {
            LogUtil.LogError("[SceneMgr]No Have This Scene " + sceneId);
            return;
        }
        CurrentScene?.Exit();
        CurrentScene = scene;
        LaunchTrace.Record("Scene:" + sceneId);
        scene.Enter();
        scene.OnSwitchSceneComplete(args);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var scene in _scenes.Values) scene.Dispose();
        _scenes.Clear();
        CurrentScene = null;
    }
}
