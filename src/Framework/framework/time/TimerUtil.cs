namespace OrbitCore;

/// <summary>The game's five shared timers, each made through <see cref="TimerMgr"/> on first use and again after it was destroyed.</summary>
public sealed class TimerUtil
{
    private TimerUtil() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static TimerUtil Run => RunSlot<TimerUtil>.GetOrMake(static () => new TimerUtil());

    public const string Name = "TimerUtil";

    public static SimpleTimer? GetSimpleTimer() => Simple(ref Run.simpleTimer, TimeSourceType.Time);

    public static Timer? GetTimer() => Tasks(ref Run.timer, TimeSourceType.Time);

    public static Timer? GetUnscaledTimer() => Tasks(ref Run.unscaledTimer, TimeSourceType.UnscaledTime);

    public static SimpleTimer? GetRealtimeSimpleTimer() => Simple(ref Run.realtimeSimpleTimer, TimeSourceType.RealTime);

    public static Timer? GetRealtimeTimer() => Tasks(ref Run.realtimeTimer, TimeSourceType.RealTime);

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

    private SimpleTimer? simpleTimer;
    private SimpleTimer? realtimeSimpleTimer;
    private Timer? timer;
    private Timer? unscaledTimer;
    private Timer? realtimeTimer;
}
