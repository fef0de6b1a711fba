namespace OrbitCore;

/// <summary>Plain-object manager singleton with the two-pass start-up and tear-down.</summary>
public abstract class BaseMgr<T> : IDisposable, IMonoMgr where T : BaseMgr<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new T();
                _instance.New();
            }
            return _instance;
        }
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

    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
