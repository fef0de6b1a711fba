using Engine;

namespace OrbitCore;

/// <summary>
/// Runs jobs on the thread pool, at most <see cref="MaxJobs"/> at once, and hands actions back to the main thread,
/// at once or after a delay of scaled game time. A job asked for on the main thread while all places are taken
/// waits in a queue instead of blocking the frame loop; other threads wait for a place.
/// </summary>
public sealed class ThreadMgr : BaseMonoMgr<ThreadMgr>
{
    public const int MaxJobs = 8;

    private int runningJobs;
    // The main thread of the last manager made; kept after it is destroyed.
    private static int mainThreadId = -1;
    private readonly Queue<Action> waitingJobs = new();
    private readonly List<Action> immediate = new();
    private readonly List<Action> immediateWork = new();
    private readonly List<DelayedMainThreadAction> delayed = new();
    private readonly List<Action> dueWork = new();

    public int RunningJobs => Volatile.Read(ref runningJobs);

    public int WaitingJobs
    {
        get { lock (waitingJobs) return waitingJobs.Count; }
    }

    protected override void New()
    {
        base.New();
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>True on the thread that made the manager (the engine's main thread).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>
    /// Runs the action now on the main thread, otherwise in the next frame; any thread. Once the manager is gone
    /// (the run has ended) an action from another thread is dropped rather than run off the main thread.
    /// </summary>
    public static void RunOnMain(Action action)
    {
        var threads = Existing;
        if (threads is not null)
        {
            if (threads.IsMainThread) action();
            else threads.RunMainThread(action);
        }
        else if (mainThreadId < 0 || Environment.CurrentManagedThreadId == mainThreadId) action();
    }

    /// <summary>Queues the job on the thread pool; any thread.</summary>
    public void RunAsyncThread(Action action)
    {
        if (action is null) return;
        if (IsMainThread)
        {
            if (TryTakePlace()) Queue(action);
            else
            {
                lock (waitingJobs) waitingJobs.Enqueue(action);
                StartWaitingJobs();
            }
            return;
        }
        while (!TryTakePlace()) Thread.Sleep(1);
        Queue(action);
    }

    public void RunMainThread(Action action) => RunMainThread(0f, action);

    /// <summary>Runs the action on the main thread in a later frame; any thread.</summary>
    public void RunMainThread(float delay, Action action)
    {
        if (action is null) return;
        if (delay == 0f)
        {
            lock (immediate) immediate.Add(action);
            return;
        }
        float due = IsMainThread && EngineHost.HasCurrent ? EngineHost.Current.Clock.Time + delay : float.NaN;
        lock (delayed) delayed.Add(new DelayedMainThreadAction { dueTime = due, delay = delay, action = action });
    }

    protected override void Update()
    {
        StartWaitingJobs();
        RunImmediate();
        RunDelayed();
    }

    private void RunImmediate()
    {
        if (immediate.Count == 0) return;
        lock (immediate)
        {
            immediateWork.Clear();
            immediateWork.AddRange(immediate);
            immediate.Clear();
        }
        foreach (var action in immediateWork) Call(action);
        immediateWork.Clear();
    }

    private void RunDelayed()
    {
        if (delayed.Count == 0) return;
        float now = EngineHost.Current.Clock.Time;
        lock (delayed)
        {
            dueWork.Clear();
            int kept = 0;
            for (int i = 0; i < delayed.Count; i++)
            {
                var d = delayed[i];
                if (float.IsNaN(d.dueTime)) d.dueTime = now + d.delay;
                else if (d.dueTime <= now)
                {
                    dueWork.Add(d.action);
                    continue;
                }
                delayed[kept++] = d;
            }
            delayed.RemoveRange(kept, delayed.Count - kept);
        }
        foreach (var action in dueWork) Call(action);
        dueWork.Clear();
    }

    private bool TryTakePlace()
    {
        while (true)
        {
            int n = Volatile.Read(ref runningJobs);
            if (n >= MaxJobs) return false;
            if (Interlocked.CompareExchange(ref runningJobs, n + 1, n) == n) return true;
        }
    }

    private void StartWaitingJobs()
    {
        while (true)
        {
            Action job;
            lock (waitingJobs)
            {
                if (waitingJobs.Count == 0 || !TryTakePlace()) return;
                job = waitingJobs.Dequeue();
            }
            Queue(job);
        }
    }

    private void Queue(Action action) => ThreadPool.UnsafeQueueUserWorkItem(static s => s.Mgr.RunJob(s.Action), (Mgr: this, Action: action), false);

    private void RunJob(Action action)
    {
        try { action(); }
        catch (Exception e) { LogUtil.LogError("[ThreadMgr]Job failed: " + e); }
        finally
        {
            Interlocked.Decrement(ref runningJobs);
            StartWaitingJobs();
        }
    }

    private static void Call(Action action)
    {
        try { action(); }
        catch (Exception e) { LogUtil.LogError("[ThreadMgr]Main-thread action failed: " + e); }
    }
}
