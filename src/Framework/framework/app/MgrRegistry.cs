using Engine.Core;

namespace OrbitCore;

/// <summary>
/// The ordered list of the run's registered managers; drives their start-up and tear-down passes. Disposing the
/// <see cref="RunScope"/> runs the tear-down of managers still registered.
/// </summary>
public sealed class MgrRegistry : Singleton<MgrRegistry>
{
    private List<IMonoMgr>? managers = new();

    public IReadOnlyList<IMonoMgr> Managers => managers ?? (IReadOnlyList<IMonoMgr>)Array.Empty<IMonoMgr>();

    /// <summary>Appends the manager unless the same object is already registered.</summary>
    public static void Register(IMonoMgr? manager)
    {
        if (manager is null) return;
        var list = Instance.managers ??= new List<IMonoMgr>();
        foreach (var m in list) if (ReferenceEquals(m, manager)) return;
        list.Add(manager);
    }

    public static void StartUp()
    {
        var list = Instance.managers ?? new List<IMonoMgr>();
        foreach (var m in list.ToArray())
        {
            LaunchTrace.Record("Init:" + m.GetType().Name);
            m.Init();
        }
        foreach (var m in list.ToArray())
        {
            LaunchTrace.Record("StartUp:" + m.GetType().Name);
            m.StartUp();
        }
        ModuleMgr.Instance.StartUpAllModules();
        LaunchTrace.Record("ManagersStarted");
        AppDispatcher.Instance.Dispatch(AppMsg.ManagersStarted, null);
    }

    public static void DisposeAll() => Instance.DisposeManagers();

    /// <summary>Every manager's <see cref="IMonoMgr.DisposeBefore"/>, then every <see cref="IMonoMgr.Dispose"/>, in registration order; the list empties.</summary>
    public void DisposeManagers()
    {
        var list = managers ?? new List<IMonoMgr>();
        foreach (var m in list.ToArray())
        {
            LaunchTrace.Record("DisposeBefore:" + m.GetType().Name);
            m.DisposeBefore();
        }
        foreach (var m in list.ToArray())
        {
            LaunchTrace.Record("Dispose:" + m.GetType().Name);
            m.Dispose();
        }
        var group = RootObjectConst.MonoManagerGroup;
        if (group is not null && !group.IsDestroyed) SceneObject.DestroyImmediate(group);
        RootObjectConst.MonoManagerGroup = null;
        list.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        managers?.Clear();
        managers = null;
    }
}
