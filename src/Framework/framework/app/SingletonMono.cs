using Engine.Core;

namespace OrbitCore;

/// <summary>
/// Component singleton of the current <see cref="RunScope"/>, created on first access, on an object named after the class, in the group named by
/// <see cref="RootGroupName"/> under "[EngineSingleton]". Never created once the application quits.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    public static T? Instance
    {
        get
        {
            var instance = RunSlot<T>.Get();
            if (instance is { IsDestroyed: false }) return instance;
            if (instance is not null) RunSlot<T>.Set(null);
            if (OCApplication.IsAppQuit) return null;
            return Create();
        }
    }

    /// <summary>The live instance without creating one.</summary>
    public static T? Existing => RunSlot<T>.Find() is { IsDestroyed: false } instance ? instance : null;

    private string? rootGroupName;

    public virtual string? RootGroupName
    {
        get => rootGroupName;
        set => rootGroupName = value;
    }

    private static T Create()
    {
        var obj = new SceneObject(typeof(T).Name);
        var component = obj.AddComponent<T>();
        RunSlot<T>.Set(component);
        Place(obj, component.RootGroupName);
        component.New();
        return component;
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

    public virtual void Dispose() => RunSlot<T>.Clear((T)this);

    protected override void OnDestroy() => RunSlot<T>.Clear((T)this);

    protected override void OnApplicationQuit()
    {
        if (!IsDestroyed) SceneObject.DestroyImmediate(SceneObject);
    }
}
