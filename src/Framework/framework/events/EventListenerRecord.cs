/*
 * Pools the listener entries that EventNode uses for its queued attach and detach requests and in
 * its listener lists; Get fills each field, so a reused record carries nothing over.
 */
namespace OrbitCore;

/// <summary>A listener of one event type, from a process-wide pool of free records (thread-safe).</summary>
public sealed class EventListenerRecord
{
    private static readonly Queue<EventListenerRecord> Free = new();

    public string type = "";
    public EventCallback? listener;
    public int priority;
    public bool dispatchOnce;

    public static EventListenerRecord Get(string type, EventCallback? listener, int priority, bool dispatchOnce)
    {
        EventListenerRecord? r;
        lock (Free) Free.TryDequeue(out r);
        r ??= new EventListenerRecord();
        r.type = type;
        r.listener = listener;
        r.priority = priority;
        r.dispatchOnce = dispatchOnce;
        return r;
    }

    public void Recycle()
    {
        listener = null;
        dispatchOnce = false;
        priority = 0;
        type = "";
        // Queued last, after the reset, because another thread may take the record at once; the
        // caller must drop its reference and recycle it only once.
        lock (Free) Free.Enqueue(this);
    }
}
