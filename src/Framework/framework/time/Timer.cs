namespace OrbitCore;

/// <summary>
/// Ordered timer tasks: one-run, counted, endless and every-frame. Each frame runs the due tasks in order of
/// addition, each at most once and each guarded; the next period counts from the frame in which a task ran.
/// </summary>
public sealed class Timer : BaseTimer
{
    private List<TimerTask>? tasks = new();
    private List<TimerTask>? dueList = new();

    public int Count => tasks?.Count ?? 0;

    public bool Contains(TimerTask task) => tasks?.Contains(task) ?? false;

    public TimerTask AddTimer(float delay, Action<TimerTask>? callback, params object?[]? args) =>
        AddTimer(NewTask(1, delay, false, callback, args));

    public TimerTask AddRepeatTimer(int count, float interval, Action<TimerTask>? callback, params object?[]? args) =>
        AddTimer(NewTask(count, interval, false, callback, args));

    public TimerTask AddLoopTimer(float interval, Action<TimerTask>? callback, params object?[]? args) =>
        AddTimer(NewTask(TimerTask.INFINITE_LOOP, interval, false, callback, args));

    public TimerTask AddFrameUpdateTimer(Action<TimerTask>? callback, params object?[]? args) =>
        AddTimer(NewTask(TimerTask.INFINITE_LOOP, 0, true, callback, args));

    /// <summary>Lists the task; a task that is not every-frame with an interval of 0 or less runs once at once instead.</summary>
    public TimerTask AddTimer(TimerTask task)
    {
        if (task is null) return task!;
        if (!task.isFrameUpdate && task.interval <= 0)
        {
            task.Execute();
            return task;
        }
        tasks?.Add(task);
        return task;
    }

    public void RemoveTimer(TimerTask? task)
    {
        if (task is null || tasks is null || tasks.Count == 0) return;
        tasks.Remove(task);
    }

    public float GetTriggerTime(float interval) => GetCurrentTime() + interval;

    public void ClearAll()
    {
        tasks?.Clear();
        dueList?.Clear();
    }

    protected override void Update()
    {
        var list = tasks;
        var due = dueList;
        if (list is null || due is null || list.Count == 0) return;
        float now = GetCurrentTime();
        due.Clear();
        foreach (var t in list)
        {
            if (!t.isActive) continue;
            if (t.isFrameUpdate || t.triggerTime <= now) due.Add(t);
        }
        // The count is read again each step: a ClearAll from a callback ends the pass.
        for (int i = 0; i < due.Count; i++)
        {
            var t = due[i];
            bool finished = false;
            if (t.repeatCount != TimerTask.INFINITE_LOOP)
            {
                finished = t.repeatCount == 1;
                t.repeatCount--;
            }
            if (finished) list.Remove(t);
            else if (!t.isFrameUpdate) t.triggerTime = t.interval + now;
            try { t.Execute(); }
            catch (Exception e) { LogFailure(e); }
        }
    }

    protected override void OnDestroy()
    {
        ClearAll();
        tasks = null;
        dueList = null;
    }

    private TimerTask NewTask(int count, float interval, bool frame, Action<TimerTask>? callback, object?[]? args) => new()
    {
        timer = this,
        repeatCount = count,
        interval = interval,
        triggerTime = GetTriggerTime(interval),
        isFrameUpdate = frame,
        onCallBack = callback,
        args = args,
    };
}
