namespace Engine.Routines;

/// <summary>
/// An operation that finishes in a later frame. A routine that yields it resumes once it is done;
/// <see cref="Completed"/> fires once on completion (or at once when added after).
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }
    public virtual float Progress => IsDone ? 1f : 0f;
    public int Priority { get; set; }

    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    protected void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        var c = _completed;
        _completed = null;
        if (c is null) return;
        foreach (var d in c.GetInvocationList())
        {
            try { ((Action<AsyncOperation>)d)(this); }
            catch (Exception e) { Logging.EngineLog.Exception(e, $"[{GetType().Name}] completion callback failed:"); }
        }
    }
}
