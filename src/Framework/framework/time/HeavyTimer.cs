namespace OrbitCore;

/// <summary>
/// Named timers whose additions and removals take effect at the start of the next frame, so callbacks may change
/// them freely while a pass runs. Removals are applied before additions.
/// </summary>
public sealed class HeavyTimer : BaseTimer
{
    private const string RepeatTimeError = "[HeavyTimer]Add Repeat Timer Error: Time is Not Greater Than Zero";

    private Dictionary<string, HeavyTimerEntry>? pendingTimers = new();
    private Dictionary<string, HeavyTimerEntry>? activeTimers = new();
    private List<string>? pendingRemovals = new();
    private readonly List<HeavyTimerEntry> runList = new();
    private readonly List<string> names = new();
    private int clearCount;

    public bool AddTimer(string name, float time, Action? action) => AddNamedTimer(name, time, HeavyTimerMode.Normal, action, null, null);

    public bool AddTimer(string name, float time, Action<object?[]?>? action, params object?[]? args) =>
        AddNamedTimer(name, time, HeavyTimerMode.Normal, null, action, args);

    public bool AddRepeatTimer(string name, float time, Action? action) => AddNamedTimer(name, time, HeavyTimerMode.Repeat, action, null, null);

    public bool AddRepeatTimer(string name, float time, Action<object?[]?>? action, params object?[]? args) =>
        AddNamedTimer(name, time, HeavyTimerMode.Repeat, null, action, args);

    /// <summary>Queues the removal of a running timer; false when the name is not running.</summary>
    public bool RemoveTimer(string name)
    {
        if (activeTimers is null || pendingRemovals is null || !activeTimers.ContainsKey(name)) return false;
        if (!pendingRemovals.Contains(name)) pendingRemovals.Add(name);
        return true;
    }

    /// <summary>Whether the name is running; a timer added this frame is not yet, a fired one-shot still is until next frame.</summary>
    public bool IsRunning(string name) => activeTimers?.ContainsKey(name) ?? false;

    public float GetTimerLeft(string name) =>
        activeTimers is not null && activeTimers.TryGetValue(name, out var e) ? e.GetTimeLeft() : 0f;

    public void BreakTimer(string name)
    {
        if (activeTimers is not null && activeTimers.TryGetValue(name, out var e)) e.Break();
    }

    public void ResumeTimer(string name)
    {
        if (activeTimers is not null && activeTimers.TryGetValue(name, out var e)) e.Resume();
    }

    public void BreakTimerWithPrefix(string prefix)
    {
        foreach (var name in NamesWithPrefix(prefix)) BreakTimer(name);
    }

    public void ResumeTimerWithPrefix(string prefix)
    {
        foreach (var name in NamesWithPrefix(prefix)) ResumeTimer(name);
    }

    public void ClearTimerWithPrefix(string prefix)
    {
        foreach (var name in NamesWithPrefix(prefix)) RemoveTimer(name);
    }

    /// <summary>Time left of the first running name, in map order, with the prefix; 0 when none.</summary>
    public float GetTimerLeftWithPrefix(string prefix)
    {
        if (activeTimers is null) return 0f;
        foreach (var (name, e) in activeTimers)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return e.GetTimeLeft();
        return 0f;
    }

    public void ClearAll()
    {
        pendingTimers?.Clear();
        activeTimers?.Clear();
        pendingRemovals?.Clear();
        clearCount++;
    }

    protected override void Update()
    {
        var active = activeTimers;
        if (active is null || pendingTimers is null || pendingRemovals is null) return;
        if (pendingRemovals.Count > 0)
        {
            foreach (var name in pendingRemovals) active.Remove(name);
            pendingRemovals.Clear();
        }
        if (pendingTimers.Count > 0)
        {
            foreach (var (name, e) in pendingTimers) active[name] = e;
            pendingTimers.Clear();
        }
        if (active.Count == 0) return;
        runList.Clear();
        foreach (var e in active.Values) runList.Add(e);
        int clears = clearCount;
        // A ClearAll from a callback ends the pass.
        for (int i = 0; i < runList.Count && clears == clearCount; i++)
        {
            runList[i].Run(out var failure);
            if (failure is not null) LogFailure(failure);
        }
        runList.Clear();
    }

    protected override void OnDestroy()
    {
        ClearAll();
        pendingTimers = null;
        activeTimers = null;
        pendingRemovals = null;
    }

    private bool AddNamedTimer(string name, float time, HeavyTimerMode mode, Action? action, Action<object?[]?>? withArgs, object?[]? args)
    {
        if (string.IsNullOrEmpty(name) || pendingTimers is null) return false;
        if (time <= 0)
        {
            if (mode == HeavyTimerMode.Repeat)
            {
                LogUtil.LogError(RepeatTimeError);
                return false;
            }
            action?.Invoke();
            withArgs?.Invoke(args);
            return false;
        }
        pendingTimers[name] = new HeavyTimerEntry
        {
            owner = this, name = name, mode = mode, start = GetCurrentTime(), duration = time,
            action = action, actionWithArgs = withArgs, args = args,
        };
        return true;
    }

    private List<string> NamesWithPrefix(string prefix)
    {
        names.Clear();
        if (activeTimers is null || activeTimers.Count == 0) return names;
        foreach (var name in activeTimers.Keys)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) names.Add(name);
        return names;
    }
}
