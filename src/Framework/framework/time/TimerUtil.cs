namespace OrbitCore;

/// <summary>The game's five shared timers, each made through <see cref="TimerMgr"/> on first use and again after it was destroyed.</summary>
public static class TimerUtil
{
    public const string Name = "TimerUtil";

    private static SimpleTimer? simpleTimer, realtimeSimpleTimer;
    private static Timer? timer, unscaledTimer, realtimeTimer;

    public static SimpleTimer? GetSimpleTimer() => Simple(ref simpleTimer, TimeSourceType.Time);

    public static Timer? GetTimer() => Tasks(ref timer, TimeSourceType.Time);

    public static Timer? GetUnscaledTimer() => Tasks(ref unscaledTimer, TimeSourceType.UnscaledTime);

    public static SimpleTimer? GetRealtimeSimpleTimer() => Simple(ref realtimeSimpleTimer, TimeSourceType.RealTime);

    public static Timer? GetRealtimeTimer() => Tasks(ref realtimeTimer, TimeSourceType.RealTime);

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
