namespace OrbitCore;

/// <summary>One-shot delayed actions keyed by the action itself; each frame fires the due ones, each guarded.</summary>
public sealed class SimpleTimer : BaseTimer
{
    private Dictionary<Action, float>? dueTimes = new();
    private List<Action>? fireList = new();

    public int Count => dueTimes?.Count ?? 0;

    /// <summary>Runs the action at once for a delay of 0 or less; otherwise (re)schedules it at now + delay.</summary>
    public void AddTimer(float delay, Action? action)
    {
        if (action is null || dueTimes is null) return;
        if (delay <= 0)
        {
            action();
            return;
        }
        dueTimes[action] = GetCurrentTime() + delay;
    }

    public void RemoveTimer(Action? action)
    {
        if (action is not null) dueTimes?.Remove(action);
    }

    public bool HasTimer(Action action) => dueTimes?.ContainsKey(action) ?? false;

    public void ClearAll()
    {
        dueTimes?.Clear();
        fireList?.Clear();
    }

    protected override void Update()
    {
        var due = dueTimes;
        var fire = fireList;
        if (due is null || fire is null || due.Count == 0) return;
        float now = GetCurrentTime();
        fire.Clear();
        foreach (var (action, time) in due)
            if (time <= now) fire.Add(action);
        // The count is read again each step: a ClearAll from an action ends the pass.
        for (int i = 0; i < fire.Count; i++)
        {
            var action = fire[i];
            due.Remove(action);
            try { action(); }
            catch (Exception e) { LogFailure(e); }
        }
    }

    protected override void OnDestroy()
    {
        ClearAll();
        dueTimes = null;
        fireList = null;
    }
}
