using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Reconnects after the socket is lost or fails: one pending attempt at a time, 1 s at first, doubling from the
/// second attempt up to 60 s on real time. An attempt stays pending until its connect fails or its login goes
/// out, so a launch whose server is down keeps trying until it is back. The back-off restarts when the network
/// returns, when the application resumes, on the player's retry and from a 10 s watchdog on scaled time that runs
/// from the game start. After a kick nothing reconnects until the player retries. Socket messages arrive on the
/// main thread, where the network layer delivers them.
/// </summary>
public sealed class ReconnectCtrl : BaseCtrl
{
    public const float FirstDelay = 1f;
    public const float MaxDelay = 60f;
    public const string ConnectErrorStat = "networkavailable_connect_error";

    public static ReconnectCtrl? Instance { get => RunSlot<ReconnectCtrl>.Get(); private set => RunSlot<ReconnectCtrl>.Set(value); }

    public float RetryDelay { get; private set; } = FirstDelay;
    public int AttemptCount { get; private set; }
    public bool IsRetryPending { get; private set; }
    /// <summary>The server kicked the link: no attempt starts by itself until the player retries.</summary>
    public bool IsHeldByKick { get; private set; }
    public float WatchdogInterval { get; } = 10f;

    /// <summary>Whether the application is in the background; the application object by default, replaceable in tests.</summary>
    internal Func<bool> IsAppPaused = static () => ProjectApplication.Instance?.IsAppPause ?? false;

    /// <summary>Starts a connection attempt through the login; true when one started. Replaceable in tests.</summary>
    internal Func<bool> ConnectAttempt = static () => LoginCtrl.Instance?.Connect() ?? false;

    /// <summary>Whether a game server address is configured. Replaceable in tests.</summary>
    internal Func<bool> HasServer = static () => ChannelSettings.ServerUrls.Count > 0;

    /// <summary>Whether a connect was asked for in this run. Replaceable in tests.</summary>
    internal Func<bool> IsConnectRequested = static () => WSNetMgr.Instance.IsConnectRequested;

    private TimerTask? watchdogTask;
    private readonly Action retryAction;
    // The pending attempt's connect has started; its failure ends the pending state.
    private bool attemptStarted;

    public ReconnectCtrl() => retryAction = OnRetryTimer;

    public bool IsWatchdogRunning => watchdogTask is not null;

    protected override void OnInit()
    {
        Instance = this;
    }

    protected override void OnDispose()
    {
        watchdogTask?.Kill(false);
        watchdogTask = null;
        TimerUtil.GetRealtimeSimpleTimer()?.RemoveTimer(retryAction);
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Action<object?> onSocketLost = _ => OnSocketLost();
        ListenFirst(ChannelDispatcher.Instance, ChannelRawMsg.OnNetworkAvailable, _ => OnChannelNetworkAvailable());
        ListenFirst(MainThreadDispatcher.Instance, MainThreadMsg.ApplicationResumed, _ => OnAppResume());
        Listen(AppDispatcher.Instance, AppMsg.NetLost, onSocketLost);
        Listen(AppDispatcher.Instance, AppMsg.NetClosed, onSocketLost);
        Listen(AppDispatcher.Instance, AppMsg.NetError, _ => OnConnectError());
        Listen(AppDispatcher.Instance, AppMsg.NetConnectFailed, _ => OnAttemptFailed());
        Listen(AppDispatcher.Instance, AppMsg.NetKicked, _ => OnKicked());
        Listen(ctrlDispatcher, CtrlMsg.GameStart, _ => StartWatchdog());
    }

    /// <summary>No pending attempt, no attempts counted, the delay back at 1 s. Also run by each accepted login.</summary>
    public void ResetBackoff()
    {
        IsRetryPending = false;
        attemptStarted = false;
        AttemptCount = 0;
        RetryDelay = FirstDelay;
    }

    /// <summary>
    /// An online login request went out: the attempt that led to it is over, so a loss from here on schedules the
    /// next one; the delay keeps growing until a login is accepted, so a server that refuses logins is not asked
    /// again every second.
    /// </summary>
    public void OnLoginSent()
    {
        IsRetryPending = false;
        attemptStarted = false;
    }

    /// <summary>Schedules one attempt unless held by a kick, paused, connected, without network, or one is pending.</summary>
    public void TryReconnect()
    {
        NetSendGate.IsLoginReady = false;
        var net = WSNetMgr.Instance;
        if (IsHeldByKick || IsAppPaused() || net.IsConnected || !NetConst.IsNetAvailable || IsRetryPending) return;
        // Without a game server address the login is the offline one; there is nothing to reconnect to.
        if (!HasServer()) return;
        IsRetryPending = true;
        AttemptCount++;
        if (AttemptCount > 1) RetryDelay = MathF.Min(RetryDelay * 2f, MaxDelay);
        var timer = TimerUtil.GetRealtimeSimpleTimer();
        if (timer is null)
        {
            LogUtil.LogError("[ReconnectCtrl]No real-time timer; the reconnect attempt is not scheduled.");
            IsRetryPending = false;
            return;
        }
        timer.AddTimer(RetryDelay, retryAction);
    }

    public void OnChannelNetworkAvailable()
    {
        if (!IsConnectRequested()) return;
        ResetBackoff();
        TryReconnect();
    }

    public void OnAppResume()
    {
        var net = WSNetMgr.Instance;
        if (!IsConnectRequested() || AppFacade.LaunchStage < (int)LaunchStage.ConnectLogin_30) return;
        if (net.IsConnected || !NetConst.IsNetAvailable) return;
        ResetBackoff();
        TryReconnect();
    }

    public void OnSocketLost() => OnAttemptFailed();

    public void OnConnectError()
    {
        ChannelMgr.Instance.SetChannelStat(ConnectErrorStat, Channel.Current?.GetNetwork() ?? "");
        OnAttemptFailed();
    }

    /// <summary>
    /// A connect failed or its link was lost. When it was the pending attempt's, that attempt is over and the next
    /// is scheduled with the longer delay; a loss while an attempt still waits for its timer changes nothing.
    /// </summary>
    public void OnAttemptFailed()
    {
        if (attemptStarted)
        {
            attemptStarted = false;
            IsRetryPending = false;
        }
        TryReconnect();
    }

    /// <summary>The server kicked the link: the scheduled attempt goes and none starts by itself until the player retries.</summary>
    public void OnKicked()
    {
        IsHeldByKick = true;
        TimerUtil.GetRealtimeSimpleTimer()?.RemoveTimer(retryAction);
        IsRetryPending = false;
        attemptStarted = false;
    }

    /// <summary>
    /// The player's retry: a kick no longer holds, the back-off starts over and an attempt starts at once (one under
    /// way counts as it); should it fail, the next follows 1 s later.
    /// </summary>
    public void RetryNow()
    {
        IsHeldByKick = false;
        TimerUtil.GetRealtimeSimpleTimer()?.RemoveTimer(retryAction);
        ResetBackoff();
        IsRetryPending = true;
        if (WSNetMgr.Instance.IsConnecting) attemptStarted = true;
        else StartAttempt();
    }

    /// <summary>Starts the 10 s watchdog once.</summary>
    public void StartWatchdog()
    {
        if (watchdogTask is not null) return;
        watchdogTask = TimerUtil.GetTimer()?.AddLoopTimer(WatchdogInterval, _ => OnWatchdog());
    }

    public void OnWatchdog()
    {
        var net = WSNetMgr.Instance;
        if (net.IsConnected || net.IsConnecting || !NetConst.IsNetAvailable) return;
        ResetBackoff();
        TryReconnect();
    }

    public void OnRetryTimer()
    {
        if (IsHeldByKick) return;
        if (WSNetMgr.Instance.IsConnected)
        {
            // A link came up meanwhile: this attempt has nothing left to do.
            IsRetryPending = false;
            return;
        }
        StartAttempt();
    }

    // Starts the pending attempt's connect; one that cannot start is over at once and the next is scheduled. The
    // mark is set first, so that a failure reported while the connect starts already ends this attempt.
    private void StartAttempt()
    {
        var net = WSNetMgr.Instance;
        attemptStarted = true;
        if (ConnectAttempt()) return;
        attemptStarted = false;
        if (!net.IsConnected && NetConst.IsNetAvailable)
        {
            IsRetryPending = false;
            TryReconnect();
        }
    }
}
