namespace OrbitCore;

/// <summary>A scheduled task of a <see cref="Timer"/>; the caller keeps it to pause or kill it.</summary>
public sealed class TimerTask
{
    public const int INFINITE_LOOP = -1;

    public Timer? timer;
    /// <summary>Runs left; <see cref="INFINITE_LOOP"/> is endless.</summary>
    public int repeatCount;
    /// <summary>Seconds between runs, and before the first.</summary>
    public float interval;
    /// <summary>Clock value at which the task is next due.</summary>
    public float triggerTime;
    public bool isActive = true;
    /// <summary>Runs every frame; interval and trigger time play no part.</summary>
    public bool isFrameUpdate;
    public Action<TimerTask>? onCallBack;
    public object?[]? args;

    /// <summary>Pauses or resumes; a resumed task waits a whole interval again.</summary>
    public void SetActive(bool active)
    {
        if (isActive == active) return;
        isActive = active;
        if (active && !isFrameUpdate && timer is not null) triggerTime = timer.GetTriggerTime(interval);
    }

    public void Execute() => onCallBack?.Invoke(this);

    /// <summary>Runs the callback once more when <paramref name="complete"/>, then removes the task.</summary>
    public void Kill(bool complete)
    {
        if (complete) Execute();
        Dispose();
    }

    public void Dispose() => timer?.RemoveTimer(this);
}
