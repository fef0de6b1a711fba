using Engine.Core;

namespace OrbitCore;

/// <summary>
/// Component singleton created on first access, on an object named after the class, in the group named by
/// <see cref="RootGroupName"/> under "[EngineSingleton]". Never created once the application quits.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
            {
                _instance = null;
                if (OCApplication.IsAppQuit) return null;
                Create();
            }
            return _instance;
        }
    }

    /// <summary>The live instance without creating one.</summary>
    public static T? Existing => _instance is { IsDestroyed: false } ? _instance : null;

    private string? _rootGroupName;

    public virtual string? RootGroupName
    {
        get => _rootGroupName;
        set => _rootGroupName = value;
    }

    private static void Create()
    {
        var obj = new SceneObject(typeof(T).Name);
        var component = obj.AddComponent<T>();
        _instance = component;
        Place(obj, component.RootGroupName);
        component.New();
    }

    private static void Place(SceneObject obj, string? groupName)
    {
        var root = RootObjectConst.EngineSingletonRoot;
        if (root is null || root.IsDestroyed) return;
        if (groupName is null)
        {
            obj.SetParent(root, false);
            return;
        }
        var group = root.Find(groupName);
        if (group is null)
        {
            group = new SceneObject(groupName, root);
            RootObjectConst.RecordGroup(group);
        }
        obj.SetParent(group, false);
    }

    protected virtual void New() { }

    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void OnApplicationQuit()
    {
        if (!IsDestroyed) SceneObject.DestroyImmediate(SceneObject);
    }
}
