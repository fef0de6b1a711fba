using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// The client heartbeat: starts at each protocol handshake, sends one heartbeat package per interval of unscaled
/// time but never a second before the server answered the first, takes the server time from each server
/// heartbeat and reports the answer delay as a timed event. The handshake, socket and heartbeat events arrive on
/// the main thread, where the network layer delivers them.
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
    private Action<object?>? onSocketConnected, onSocketClosed, onHandshake, onHeartbeat;

    public HeartBeatCtrl() => SendBeat = () => WSNetMgr.Instance.SendHeartbeat(heartbeat);

    protected override void OnInit()
    {
        Instance = this;
        loginModel = moduleMgr?.GetModel<LoginModel>("LoginModel");
    }

    protected override void OnDispose()
    {
        StopHeartbeat();
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        onSocketConnected ??= _ => OnSocketConnected();
        onSocketClosed ??= _ => StopHeartbeat();
        onHandshake ??= _ => OnHeartBeatSuccess();
        onHeartbeat ??= OnHeartbeat;
        Listen(AppDispatcher.Instance, AppMsg.NetConnected, onSocketConnected);
        Listen(AppDispatcher.Instance, AppMsg.NetClosed, onSocketClosed);
        Listen(ctrlStringDispatcher, Velmora.Client.Protocol.HeartBeatSuccessEvent, onHandshake);
        Listen(ctrlStringDispatcher, Velmora.Client.Protocol.HeartbeatEvent, onHeartbeat);
    }

    public void OnSocketConnected()
    {
        var info = (loginModel ?? moduleMgr?.GetModel<LoginModel>("LoginModel"))?.loginData?.info;
        if (info is not null) ApplyServerTime(info.login_time);
    }

    /// <summary>Takes the server time once the preferences exist: the clock offset, CtrlMsg 25 and the last-online stamp.</summary>
    public void ApplyServerTime(long serverMs)
    {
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

    /// <summary>A server heartbeat with its body text.</summary>
    public void OnHeartbeat(object? payload)
    {
        if (payload is null)
        {
            LogUtil.LogError(LogTag + "S2C_heartbeat_data is null");
            return;
        }
        ChannelMgr.Instance.EndTimedEvent(DelayEvent, MaxDelayMs, false);
        IsAnswered = true;
        S2C_heartbeat_data? data = null;
        try
        {
            if (payload is string text && !string.IsNullOrWhiteSpace(text)) data = SerializeUtil.FromJson<S2C_heartbeat_data>(text);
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
        ApplyServerTime(data.ts);
    }

    public void StopHeartbeat()
    {
        loopTask?.Kill(false);
        loopTask = null;
    }
}
