using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Hands socket-side events to the main thread: the network raises its AppMsgs and string events on the receiving
/// thread, while dispatchers, timers and UI are main-thread only. Made on the main thread when a controller starts.
/// </summary>
internal sealed class MainThreadGate
{
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ThreadMgr? threads = ThreadMgr.Instance;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Runs the action now on the main thread, otherwise queues it for the next frame.</summary>
    public void Run(Action action)
    {
        if (IsMainThread || threads is null || threads.IsDestroyed) action();
        else threads.RunMainThread(action);
    }

    /// <summary>A listener that runs the handler on the main thread with the message's payload.</summary>
    public Action<object?> Wrap(Action<object?> handler) => payload => Run(() => handler(payload));
}
