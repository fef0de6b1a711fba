namespace OrbitCore;

/// <summary>One named timer of a <see cref="HeavyTimer"/>.</summary>
public sealed class HeavyTimerEntry
{
    public HeavyTimer owner = null!;
    public string name = "";
    public HeavyTimerMode mode;
    /// <summary>Clock value at the start of the current period.</summary>
    public float start;
    /// <summary>Seconds per period.</summary>
    public float duration;
    public bool paused;
    public float pauseStart;
    /// <summary>Seconds of pause credited to the current period.</summary>
    public float pausedTotal;
    public Action? action;
    public Action<object?[]?>? actionWithArgs;
    public object?[]? args;

    /// <summary>max(0, paused total + duration - elapsed); keeps falling while paused, the pause is credited on resume.</summary>
    public float GetTimeLeft() => MathF.Max(0f, pausedTotal + duration - (owner.GetCurrentTime() - start));

    public void Break()
    {
        if (paused) return;
        paused = true;
        pauseStart = owner.GetCurrentTime();
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        pausedTotal += owner.GetCurrentTime() - pauseStart;
    }

    /// <summary>Fires when due: a repeating timer starts its next period now, a one-shot one is removed next frame.</summary>
    internal bool Run(out Exception? failure)
    {
        failure = null;
        if (paused || GetTimeLeft() > 0) return false;
        if (mode == HeavyTimerMode.Repeat)
        {
            start = owner.GetCurrentTime();
            pausedTotal = 0;
        }
        else owner.RemoveTimer(name);
        try { action?.Invoke(); }
        catch (Exception e) { failure = e; }
        try { actionWithArgs?.Invoke(args); }
        catch (Exception e) { failure ??= e; }
        return true;
    }
}
