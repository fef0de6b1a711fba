using Engine.Core;
using Engine.Logging;

namespace Engine.Scenes;

/// <summary>
/// Scenes of one host. A scene is built by the builder registered under its name; loading one in place of
/// the others destroys every root object that is not kept across loads. Loads requested during a frame
/// happen at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly List<string> _buildOrder = new();
    private readonly List<Scene> _loaded = new();
    private readonly List<(string Name, bool Additive, SceneLoadOperation Op)> _pending = new();

    internal SceneManager(EngineHost host)
    {
        _host = host;
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    /// <summary>Holds root objects kept across scene loads.</summary>
    public Scene PersistentScene { get; }
    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene was built: the scene, and whether it was loaded additively.</summary>
    public event Action<Scene, bool>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the builder of a scene; scenes keep the order of registration as build indexes.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        if (!_builders.ContainsKey(name)) _buildOrder.Add(name);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene now, replacing (or beside, when additive) the loaded ones.</summary>
    public Scene? LoadNow(string name, bool additive = false)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            EngineLog.Error($"[SceneManager] Scene '{name}' is not registered.");
            return null;
        }
        if (!additive)
        {
            foreach (var old in _loaded.ToArray()) UnloadNow(old);
        }
        var scene = new Scene(name, _buildOrder.IndexOf(name));
        _loaded.Add(scene);
        var previous = ActiveScene;
        ActiveScene = scene;
        try { builder(scene); }
        catch (Exception e) { EngineLog.Exception(e, $"[SceneManager] Building scene '{name}' failed:"); }
        if (additive) ActiveScene = previous.IsLoaded ? previous : scene;
        SceneLoaded?.Invoke(scene, additive);
        return scene;
    }

    /// <summary>Requests a load at the start of the next frame; the operation completes then.</summary>
    public SceneLoadOperation LoadAsync(string name, bool additive = false)
    {
        var op = new SceneLoadOperation(name);
        _pending.Add((name, additive, op));
        return op;
    }

    public void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded) ActiveScene = scene;
    }

    public SceneLoadOperation UnloadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        var scene = GetSceneByName(name);
        if (scene is not null) UnloadNow(scene);
        op.Complete();
        return op;
    }

    internal void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) _host.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : new Scene("Untitled", -1);
            if (!_loaded.Contains(ActiveScene)) _loaded.Add(ActiveScene);
        }
        SceneUnloaded?.Invoke(scene);
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var (name, additive, op) in batch)
        {
            LoadNow(name, additive);
            op.Complete();
        }
    }

    internal IEnumerable<SceneObject> AllRoots()
    {
        foreach (var s in _loaded)
            foreach (var r in s.Roots) yield return r;
        foreach (var r in PersistentScene.Roots) yield return r;
    }
}
