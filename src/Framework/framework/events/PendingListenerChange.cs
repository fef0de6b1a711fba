namespace OrbitCore;

/// <summary>An attach or detach request of an <see cref="EventNode"/>, applied at its next update; pooled (thread-safe).</summary>
public sealed class PendingListenerChange
{
    private static readonly Queue<PendingListenerChange> Free = new();

    public EventListenerRecord? lis;
    public string eKey = "";
    /// <summary>True: attach; false: detach.</summary>
    public bool addOrRe;

    public static PendingListenerChange Get(EventListenerRecord lis, string eKey, bool addOrRe)
    {
        PendingListenerChange? c;
        lock (Free) Free.TryDequeue(out c);
        c ??= new PendingListenerChange();
        c.lis = lis;
        c.eKey = eKey;
        c.addOrRe = addOrRe;
        return c;
    }

    public void Recycle()
    {
        lis = null;
        addOrRe = false;
        eKey = "";
        lock (Free) Free.Enqueue(this);
    }
}
