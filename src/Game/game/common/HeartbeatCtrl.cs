using OrbitCore;

namespace ProjectApp;

/// <summary>Counts online time: from game start, 5 seconds of online time for every 5 seconds of real time.</summary>
public sealed class HeartbeatCtrl : BaseCtrl
{
    public const float OnlineTickSeconds = 5f;

    private TimerTask? task;

    public static HeartbeatCtrl? Instance { get => RunSlot<HeartbeatCtrl>.Get(); private set => RunSlot<HeartbeatCtrl>.Set(value); }

    /// <summary>True while the online-time task runs.</summary>
    public bool IsOnlineTimerRunning => task is not null;

    protected override void OnInit() => Instance = this;

    protected override void OnGameStart()
    {
        base.OnGameStart();
        StartOnlineTimer();
    }

    protected override void OnDispose()
    {
        StopOnlineTimer();
        Instance = null;
    }

    public void StartOnlineTimer()
    {
        if (IsOnlineTimerRunning) return;
        task = TimerUtil.GetRealtimeTimer()?.AddLoopTimer(OnlineTickSeconds, _ => OnOnlineTick());
    }

    public void StopOnlineTimer()
    {
        task?.Kill(false);
        task = null;
    }

    public void OnOnlineTick() => PlayerData.Instance.AddOnlineTime((int)OnlineTickSeconds);
}
