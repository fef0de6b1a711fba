/*
 * Gives component managers the stage flags and virtual steps of IMonoMgr, while SingletonMono
 * supplies the instance; overrides must call the base step, or its flag stays unchanged.
 */
namespace OrbitCore;

/// <summary>Manager base over <see cref="SingletonMono{T}"/>; lives in the "[MonoManager]" group.</summary>
public abstract class BaseMonoMgr<T> : SingletonMono<T>, IMonoMgr where T : BaseMonoMgr<T>, new()
{
    public bool IsInit { get; private set; }
    public bool IsStartUp { get; private set; }
    public bool IsDispose { get; private set; }

    public override string? RootGroupName
    {
        // The empty setter ignores assignments, so the group name stays fixed.
        get => RootObjectConst.MonoManagerGroupName;
        set { }
    }

    protected override void New()
    {
        base.New();
        IsDispose = false;
    }

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }
}
