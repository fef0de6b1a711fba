/*
 * Creates the manager when Instance finds the run's slot empty and tracks its stage in three
 * flags, until Dispose clears the slot.
 */
namespace OrbitCore;

/// <summary>Plain-object manager singleton of the current <see cref="RunScope"/>, with the two-pass start-up and tear-down.</summary>
public abstract class BaseMgr<T> : IDisposable, IMonoMgr where T : BaseMgr<T>, new()
{
    public static T Instance => RunSlot<T>.Get() ?? Create();

    private static T Create()
    {
        var made = new T();
        RunSlot<T>.Set(made);
        // The slot is filled before New runs, so an override that reads Instance gets this object
        // and does not start another creation.
        made.New();
        return made;
    }

    public bool IsInit { get; private set; }
    public bool IsStartUp { get; private set; }
    public bool IsDispose { get; private set; }

    protected virtual void New() => IsDispose = false;

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }

    public virtual void Dispose() => RunSlot<T>.Clear((T)this);
}
