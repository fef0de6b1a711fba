namespace OrbitCore;

/// <summary>The game's five shared timers, each made through <see cref="TimerMgr"/> on first use and again after it was destroyed.</summary>
public static class TimerUtil
{
    public const string Name = "TimerUtil";

    private static ref SimpleTimer? simpleTimer => ref Timers.Instance.SimpleTimer;
    private static ref SimpleTimer? realtimeSimpleTimer => ref Timers.Instance.RealtimeSimpleTimer;
    private static ref Timer? timer => ref Timers.Instance.Timer;
    private static ref Timer? unscaledTimer => ref Timers.Instance.UnscaledTimer;
    private static ref Timer? realtimeTimer => ref Timers.Instance.RealtimeTimer;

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

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class Timers : Singleton<Timers>
    {
        public SimpleTimer? SimpleTimer;
        public SimpleTimer? RealtimeSimpleTimer;
        public Timer? Timer;
        public Timer? UnscaledTimer;
        public Timer? RealtimeTimer;
    }
}
