using OrbitCore;

namespace ProjectApp;

/// <summary>
/// The net timer tables: local timers (counted by the client; the persisted ones also live in the player's
/// preference record) and server timers (kept by the game server), each by id.
/// </summary>
public sealed class NetTimerModel : BaseModel
{
    public const string LogTag = "[NetTimerModel] ";

    private readonly Dictionary<string, NetTimerData> localTimers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NetTimerData> serverTimers = new(StringComparer.Ordinal);

    public int LocalCount => localTimers.Count;
    public int ServerCount => serverTimers.Count;
    public IEnumerable<NetTimerData> LocalTimers => localTimers.Values;
    public IEnumerable<NetTimerData> ServerTimers => serverTimers.Values;

    protected override void OnInit() { }

    protected override void OnDispose()
    {
        localTimers.Clear();
        serverTimers.Clear();
    }

    /// <summary>Adds the timer to its table; a persisted local one also to the preference record, flushed at once.</summary>
    public bool AddTimer(NetTimerData? timer, bool persist)
    {
        if (timer is null)
        {
            LogUtil.LogError(LogTag + "AddTimer NetTimerData is null");
            return false;
        }
        if (string.IsNullOrEmpty(timer.id)) return false;
        if (!timer.isLocal) return serverTimers.TryAdd(timer.id, timer);
        if (!localTimers.TryAdd(timer.id, timer)) return false;
        if (persist) Persist(timer);
        return true;
    }

    /// <summary>Writes the record into the preference record and flushes it.</summary>
    internal static void Persist(NetTimerData timer)
    {
        var prefs = PreferencesMgr.Instance;
        prefs.GetNetTimers()[timer.id!] = timer;
        prefs.SetNetTimers();
        prefs.OnAppPause(null);
    }

    public bool ReplaceServerTimer(NetTimerData? timer)
    {
        if (timer?.id is null || !serverTimers.ContainsKey(timer.id)) return false;
        serverTimers[timer.id] = timer;
        return true;
    }

    public bool MoveToLocal(string? id)
    {
        if (id is null || !serverTimers.Remove(id, out var timer)) return false;
        timer.isLocal = true;
        localTimers[id] = timer;
        return true;
    }

    /// <summary>Removes the timer from the local or server table and from the preference record; the removed record or null.</summary>
    public NetTimerData? RemoveTimer(string? id, bool local)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (!(local ? localTimers : serverTimers).Remove(id, out var timer)) return null;
        var prefs = PreferencesMgr.Instance;
        if (prefs.GetNetTimers().Remove(id))
        {
            prefs.SetNetTimers();
            prefs.OnAppPause(null);
        }
        return timer;
    }

    public NetTimerData? RemoveTimer(string? id) => RemoveTimer(id, true) ?? RemoveTimer(id, false);

    public NetTimerData? FindTimer(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        return localTimers.GetValueOrDefault(id) ?? serverTimers.GetValueOrDefault(id);
    }

    public bool IsServerTimer(string? id) => id is not null && serverTimers.ContainsKey(id);

    /// <summary>
    /// Loads the local timers of the preference record that are not in the table yet. A timer that runs while the
    /// application is closed has its elapsed seconds advanced to the time passed since its creation, capped at
    /// timeout + 1 so that a timer due meanwhile ends on the next tick.
    /// </summary>
    public void RestoreLocalTimers(long nowMs)
    {
        foreach (var timer in PreferencesMgr.Instance.GetNetTimers().Values.ToList())
        {
            if (timer?.id is null || !timer.isLocal || localTimers.ContainsKey(timer.id)) continue;
            if (timer.outlineRun)
            {
                long passed = Math.Max(0, (nowMs - timer.startTimeStamp) / 1000);
                if (passed >= timer.timeout) timer.elapsed = timer.timeout + 1;
                else timer.elapsed = (int)Math.Min(timer.timeout + 1L, Math.Max(timer.elapsed, passed));
            }
            localTimers[timer.id] = timer;
        }
    }
}
