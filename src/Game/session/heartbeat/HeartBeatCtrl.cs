using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// The client heartbeat: starts at each protocol handshake, sends one heartbeat package per interval of unscaled
/// time but never a second before the server answered the first, takes the server time from each server
/// heartbeat that carries one and from each online login, and reports the answer delay as a timed event. The
/// server time only ever moves to the newest time the server gave, carried forward by the device clock since.
/// The handshake, socket and heartbeat events arrive on the main thread, where the network layer delivers them.
/// </summary>
public sealed class HeartBeatCtrl : BaseCtrl
{
    public const string LogTag = "[HeartBeatCtrl] ";
    public const string DelayEvent = "networkavailable_delay";
    public const double MaxDelayMs = 60000;

    public static HeartBeatCtrl? Instance { get => RunSlot<HeartBeatCtrl>.Get(); private set => RunSlot<HeartBeatCtrl>.Set(value); }

    /// <summary>The last heartbeat was answered.</summary>
    public bool IsAnswered { get; private set; } = true;

    public bool IsRunning => loopTask is not null;

    /// <summary>Sends one heartbeat package; true when a socket took it. Replaceable in tests.</summary>
    internal Func<bool> SendBeat;

    private readonly C2S_heartbeat heartbeat = new();
    private LoginModel? loginModel;
    private TimerTask? loopTask;
    // The newest time the server gave and the local time it came; -1 before the first.
    private long givenServerMs = -1, givenAtLocalMs;

    public HeartBeatCtrl() => SendBeat = () => WSNetMgr.Instance.SendHeartbeat(heartbeat);

    protected override void OnInit()
    {
        Instance = this;
        loginModel = moduleMgr?.GetModel<LoginModel>();
    }

    protected override void OnDispose()
    {
        StopHeartbeat();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(AppDispatcher.Instance, AppMsg.NetConnected, _ => OnSocketConnected());
        Listen(AppDispatcher.Instance, AppMsg.NetClosed, _ => StopHeartbeat());
        Listen(ctrlStringDispatcher, Velmora.Client.Protocol.HeartBeatSuccessEvent, _ => OnHeartBeatSuccess());
        Listen(ctrlStringDispatcher, Velmora.Client.Protocol.HeartbeatEvent, OnHeartbeat);
        Listen(ctrlDispatcher, CtrlMsg.LoginProcessed, _ => OnLoginProcessed());
        // The launch's times came before the preferences; the loading bar is full once they exist.
        Listen(ctrlDispatcher, CtrlMsg.LoadingFull, _ => ApplyNewestServerTime());
    }

    /// <summary>
    /// A new link: the newest time the server gave, moved on by the time since, so that the clock does not go back to
    /// an earlier login's time (the login data still is the previous login's until the new reply comes).
    /// </summary>
    public void OnSocketConnected() => ApplyNewestServerTime();

    /// <summary>The newest time the server gave, moved on by the device clock since; nothing before the first.</summary>
    public void ApplyNewestServerTime()
    {
        if (givenServerMs < 0) return;
        ApplyServerTime(givenServerMs + (TimeMgr.Instance.GetLocalTimeMs() - givenAtLocalMs));
    }

    /// <summary>An online login reply was taken: its login time is the server's time now. A cached reply (offline) is not.</summary>
    public void OnLoginProcessed()
    {
        if (WeakNetworkCtrl.Instance?.IsOfflineLogin == true) return;
        var info = (loginModel ?? moduleMgr?.GetModel<LoginModel>())?.loginData?.info;
        if (info is { login_time: > 0 }) ApplyServerTime(info.login_time);
    }

    /// <summary>
    /// Keeps the server's time as the newest given, and applies it once the preferences exist: the clock offset,
    /// CtrlMsg 25 and the last-online stamp.
    /// </summary>
    public void ApplyServerTime(long serverMs)
    {
        givenServerMs = serverMs;
        givenAtLocalMs = TimeMgr.Instance.GetLocalTimeMs();
        var prefs = PreferencesReady.Get();
        if (prefs is null) return;
        TimeMgr.Instance.SetServerTime(serverMs);
        (ctrlDispatcher ?? CtrlDispatcher.Instance).Dispatch(CtrlMsg.ServerTimeUpdated, null);
        prefs.SetLastOnlineTimestamp(serverMs);
    }

    /// <summary>The handshake completed: one heartbeat now, then the loop every interval on unscaled time.</summary>
    public void OnHeartBeatSuccess()
    {
        StopHeartbeat();
        IsAnswered = true;
        SendBeat();
        float interval = Math.Max(1, TimeMgr.Instance.HeartbeatInterval);
        loopTask = TimerUtil.GetUnscaledTimer()?.AddLoopTimer(interval, _ => OnHeartbeatTick());
    }

    public void OnHeartbeatTick()
    {
        if (!IsAnswered) return;
        IsAnswered = false;
        if (SendBeat()) ChannelMgr.Instance.StartTimedEvent(DelayEvent);
    }

    /// <summary>
    /// A server heartbeat with its body text. An empty body is the usual form: it answers the heartbeat and says
    /// nothing more. Only a body that is present and cannot be read is logged; one without a time sets none.
    /// </summary>
    public void OnHeartbeat(object? payload)
    {
        if (payload is null)
        {
            LogUtil.LogError(LogTag + "S2C_heartbeat_data is null");
            return;
        }
        ChannelMgr.Instance.EndTimedEvent(DelayEvent, MaxDelayMs, false);
        IsAnswered = true;
        if (payload is string body && string.IsNullOrWhiteSpace(body)) return;
        S2C_heartbeat_data? data = null;
        try
        {
            if (payload is string text) data = SerializeUtil.FromJson<S2C_heartbeat_data>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException or NotSupportedException)
        {
            data = null;
        }
        if (data is null)
        {
            LogUtil.LogError(LogTag + "heartbeat data is null");
            return;
        }
        if (data.ts > 0) ApplyServerTime(data.ts);
    }

    public void StopHeartbeat()
    {
        loopTask?.Kill(false);
        loopTask = null;
    }
}
