namespace OrbitCore;

/// <summary>The game's five shared timers, each made through <see cref="TimerMgr"/> on first use and again after it was destroyed.</summary>
public static class TimerUtil
{
    public const string Name = "TimerUtil";

    private static SimpleTimer? _simpleTimer, _realtimeSimpleTimer;
    private static Timer? _timer, _unscaledTimer, _realtimeTimer;

    public static SimpleTimer? GetSimpleTimer() => Simple(ref _simpleTimer, TimeSourceType.Time);

    public static Timer? GetTimer() => Tasks(ref _timer, TimeSourceType.Time);

    public static Timer? GetUnscaledTimer() => Tasks(ref _unscaledTimer, TimeSourceType.UnscaledTime);

    public static SimpleTimer? GetRealtimeSimpleTimer() => Simple(ref _realtimeSimpleTimer, TimeSourceType.RealTime);

    public static Timer? GetRealtimeTimer() => Tasks(ref _realtimeTimer, TimeSourceType.RealTime);

    private static SimpleTimer? Simple(ref SimpleTimer? shared, TimeSourceType source)
    {
        if (shared is { IsDestroyed: false }) return shared;
        shared = TimerMgr.Instance?.CreateSimpleTimer(Name, source);
        return shared;
    }

    private static Timer? Tasks(ref Timer? shared, TimeSourceType source)
    {
        if (shared is { IsDestroyed: false }) return shared;
        shared = TimerMgr.Instance?.CreateTimer(Name, source);
        return shared;
    }
}
