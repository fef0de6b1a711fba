namespace UiKit;

/// <summary>
/// The handlers of one event of one object: bubble handlers (the usual ones) and capture handlers, which run
/// first, from the root down to the object the event started at. Handlers may take the context or nothing.
/// </summary>
public sealed class EventListener
{
    private readonly List<Delegate> _bubble = new(1);
    private readonly List<Delegate> _capture = new(0);
    private Delegate[] _scratch = new Delegate[4];
    private int _depth;

    internal EventListener(UiObject owner, UiEventType type)
    {
        Owner = owner;
        Type = type;
    }

    public UiObject Owner { get; }
    public UiEventType Type { get; }
    public bool IsEmpty => _bubble.Count == 0 && _capture.Count == 0;
    public int Count => _bubble.Count;
    public int CaptureCount => _capture.Count;

    public void Add(Action callback) => AddTo(_bubble, callback);
    public void Add(Action<EventContext> callback) => AddTo(_bubble, callback);
    public void Remove(Action callback) => _bubble.Remove(callback);
    public void Remove(Action<EventContext> callback) => _bubble.Remove(callback);

    /// <summary>Replaces every bubble handler by <paramref name="callback"/>.</summary>
    public void Set(Action callback) { _bubble.Clear(); _bubble.Add(callback); }
    public void Set(Action<EventContext> callback) { _bubble.Clear(); _bubble.Add(callback); }

    public void AddCapture(Action callback) => AddTo(_capture, callback);
    public void AddCapture(Action<EventContext> callback) => AddTo(_capture, callback);
    public void RemoveCapture(Action callback) => _capture.Remove(callback);
    public void RemoveCapture(Action<EventContext> callback) => _capture.Remove(callback);

    /// <summary>Removes every handler, bubble and capture.</summary>
    public void Clear()
    {
        _bubble.Clear();
        _capture.Clear();
    }

    /// <summary>Calls the handlers of this object only (no bubbling), as if the event happened here.</summary>
    public void Call(object? data = null)
    {
        var ctx = new EventContext();
        ctx.Reset(Type, Owner, Owner.Stage?.PointerRootPosition ?? default, data);
        Invoke(ctx, capture: true);
        Invoke(ctx, capture: false);
    }

    internal bool HasCapture => _capture.Count > 0;
    internal bool HasBubble => _bubble.Count > 0;

    internal void Invoke(EventContext ctx, bool capture)
    {
        var list = capture ? _capture : _bubble;
        int n = list.Count;
        if (n == 0) return;
        Delegate[] copy;
        if (_depth == 0)
        {
            if (_scratch.Length < n) _scratch = new Delegate[n * 2];
            copy = _scratch;
        }
        else copy = new Delegate[n];
        list.CopyTo(copy);
        _depth++;
        ctx.Sender = Owner;
        ctx.IsCapturePhase = capture;
        for (int i = 0; i < n; i++)
        {
            var d = copy[i];
            copy[i] = null!;
            try
            {
                if (d is Action a) a();
                else ((Action<EventContext>)d)(ctx);
            }
            catch (Exception e)
            {
                Engine.Logging.EngineLog.Exception(e, $"[UiKit] {Type} handler of {Owner.Name}:");
            }
        }
        _depth--;
    }

    private static void AddTo(List<Delegate> list, Delegate d)
    {
        if (!list.Contains(d)) list.Add(d);
    }
}
