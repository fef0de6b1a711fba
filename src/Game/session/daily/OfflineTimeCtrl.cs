using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Stamps the server time when the application goes to the background or quits, announces how long it was away
/// (CtrlMsg 17, milliseconds) when it comes back or the game starts, and stamps the last-online time every 10 s of
/// scaled time while the game runs.
/// </summary>
public sealed class OfflineTimeCtrl : BaseCtrl
{
    public const float OnlineStampInterval = 10f;

    public static OfflineTimeCtrl? Instance { get => RunSlot<OfflineTimeCtrl>.Get(); private set => RunSlot<OfflineTimeCtrl>.Set(value); }

    private OrbitCore.Timer? timer;

    public bool IsStamping => timer is { IsDestroyed: false };

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (timer is { IsDestroyed: false }) timer.Destroy();
        timer = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Action<object?> onPause = _ => StampOffline();
        Listen(AppDispatcher.Instance, AppMsg.ApplicationPaused, onPause);
        Listen(AppDispatcher.Instance, AppMsg.ApplicationQuit, onPause);
        Listen(MainThreadDispatcher.Instance, MainThreadMsg.ApplicationResumed, _ => ReportOfflineDuration());
        Listen(ctrlDispatcher, CtrlMsg.GameStartOffline, _ => StartOnlineStamp());
    }

    private static long NowMs() => TimeMgr.Instance.GetServerTimeMs();

    /// <summary>Stamps the time of leaving and sends or caches it before the application goes.</summary>
    public void StampOffline()
    {
        var prefs = PreferencesReady.Get();
        if (prefs is null) return;
        prefs.SetOfflineTimestamp(NowMs());
        prefs.ApplyPendingAndFlush();
    }

    /// <summary>Announces the time away once per stamp, then clears the stamp.</summary>
    public void ReportOfflineDuration()
    {
        var prefs = PreferencesReady.Get();
        if (prefs is null) return;
        long stamp = prefs.GetOfflineTimestamp();
        if (stamp == 0) return;
        (ctrlDispatcher ?? CtrlDispatcher.Instance).Dispatch(CtrlMsg.OfflineDuration, NowMs() - stamp);
        prefs.SetOfflineTimestamp(0);
    }

    /// <summary>At the game start: the time away since the last pause or quit, then the 10 s online stamp, once.</summary>
    public void StartOnlineStamp()
    {
        ReportOfflineDuration();
        if (timer is { IsDestroyed: false }) return;
        timer = TimerMgr.Instance?.CreateTimer("OfflineTimeCtrl", TimeSourceType.Time);
        timer?.AddLoopTimer(OnlineStampInterval, _ => StampOnline());
        StampOnline();
    }

    public void StampOnline() => PreferencesReady.Get()?.SetLastOnlineTimestamp(NowMs());
}
