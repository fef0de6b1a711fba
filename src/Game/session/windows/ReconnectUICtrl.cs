using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Shows the reconnect window when the connection is lost, cannot be made or a connection attempt has not got
/// through within 10 s, and closes it on any login result. After a kick the window opens even where offline play
/// would hide it, since nothing reconnects until the player retries. The network layer delivers the socket
/// messages on the main thread.
/// </summary>
public sealed class ReconnectUICtrl : BaseUICtrl
{
    public const float ConnectTimeoutSeconds = 10f;
    public const string KickedText = "The server ended this session. Tap Retry to play online again.";

    public ReconnectUI? reconnectUI;
    public bool showAllowed = true;
    /// <summary>The server kicked the link; the window tells so until a login result or the player's retry.</summary>
    public bool isKicked;
    private readonly Action connectTimeout;

    public ReconnectUICtrl() => connectTimeout = OnConnectTimeout;

    /// <summary>The offline-login gate of the window; replaceable in tests.</summary>
    internal Func<bool> CanShowReconnect = static () => WeakNetworkCtrl.Instance?.CanShowReconnect() ?? true;

    /// <summary>Starts a connection for the retry button, through the reconnect back-off when it exists; replaceable in tests.</summary>
    internal Action ConnectAttempt = static () =>
    {
        if (ReconnectCtrl.Instance is { } reconnect) reconnect.RetryNow();
        else LoginCtrl.Instance?.Connect();
    };

    public bool IsConnectTimerArmed => TimerUtil.GetSimpleTimer()?.HasTimer(connectTimeout) ?? false;

    public override void Init()
    {
        if (ModuleSwitches.ReconnectUI) base.Init();
    }

    public override void Dispose()
    {
        if (ModuleSwitches.ReconnectUI) base.Dispose();
    }

    protected override void OnInit() { }

    protected override void OnDispose()
    {
        TimerUtil.GetSimpleTimer()?.RemoveTimer(connectTimeout);
        if (reconnectUI is { IsClose: false } view) view.Close();
        reconnectUI = null;
    }

    private static readonly uint[] LossMessages =
        { AppMsg.NetUnavailableAtConnect, AppMsg.NetLost, AppMsg.NetClosed, AppMsg.NetError, AppMsg.NetReconnectRequired };

    protected override void AddListener()
    {
        Action<object?> onOpen = OpenUI;
        Action<object?> onClose = CloseUI;
        Action<object?> onRearm = _ =>
        {
            if (WSNetMgr.Instance.NetState == NetState.LoginSuccess) return;
            showAllowed = true;
            OpenUI(null);
        };
        Action<object?> onCountdown = arg =>
        {
            OpenUI(null);
            reconnectUI?.ShowCountdown(arg switch { int i => i, float f => f, long l => l, double d => (float)d, _ => 0f });
        };
        Action<object?> onPlain = _ =>
        {
            OpenUI(null);
            reconnectUI?.HideCountdown();
        };
        Action<object?> onNoNetwork = _ =>
        {
            if (!NetConst.IsNetAvailable && !WSNetMgr.Instance.IsConnected) OpenUI(null);
        };

        var ui = uiCtrlDispatcher!;
        Listen(ui, UICtrlMsg.OpenWeakNetworkUI, onOpen);
        Listen(ui, UICtrlMsg.OpenReconnectUI, onOpen);
        Listen(ui, UICtrlMsg.CloseReconnectUI, onClose);
        Listen(ui, UICtrlMsg.RearmReconnectUI, onRearm);
        Listen(ui, UICtrlMsg.SuppressReconnectUI, _ => showAllowed = false);
        var c = ctrlDispatcher!;
        Listen(c, CtrlMsg.LoginSuccess, onClose);
        Listen(c, CtrlMsg.Relogin, onClose);
        Listen(c, CtrlMsg.OfflineLogin, onClose);
        Listen(c, CtrlMsg.ShowReconnectCountdown, onCountdown);
        Listen(c, CtrlMsg.ShowReconnectPlain, onPlain);
        Listen(c, CtrlMsg.NoNetwork, onNoNetwork);
        Listen(ChannelDispatcher.Instance, ChannelRawMsg.OnNetworkLost, onOpen);
        var app = AppDispatcher.Instance;
        Listen(app, AppMsg.NetConnecting, _ => StartRetryTimer());
        Listen(app, AppMsg.NetConnected, _ => TimerUtil.GetSimpleTimer()?.RemoveTimer(connectTimeout));
        foreach (var id in LossMessages) Listen(app, id, _ => OnNetworkLost());
        Listen(app, AppMsg.NetKicked, _ => OnKicked());
    }

    /// <summary>Whether a new window may open now.</summary>
    public bool CanOpen =>
        (isKicked || CanShowReconnect()) && NetSendGate.WeakNetworkPromptFlag && showAllowed && !CommonConst.IsUpdatePromptOpen &&
        reconnectUI is not { IsClose: false };

    public override void OpenUI(object? args)
    {
        if (!CanOpen) return;
        var view = new ReconnectUI(this);
        reconnectUI = view;
        view.Open(args);
        if (ReferenceEquals(reconnectUI, view) && view.uiComponent is null) reconnectUI = null;
        if (isKicked) reconnectUI?.ShowMessage(KickedText);
    }

    /// <summary>The server kicked the link: the window opens (or stays) and says so.</summary>
    public void OnKicked()
    {
        isKicked = true;
        showAllowed = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        OpenUI(null);
        reconnectUI?.ShowMessage(KickedText);
    }

    /// <summary>Closes the window and the busy window above it.</summary>
    public override void CloseUI(object? args)
    {
        isKicked = false;
        if (reconnectUI is null) return;
        var view = reconnectUI;
        reconnectUI = null;
        if (!view.IsClose) view.Close();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
    }

    public void StartRetryTimer() => TimerUtil.GetSimpleTimer()?.AddTimer(ConnectTimeoutSeconds, connectTimeout);

    private void OnConnectTimeout()
    {
        if (WSNetMgr.Instance.NetState == NetState.LoginSuccess) return;
        showAllowed = true;
        OpenUI(null);
    }

    public void OnNetworkLost()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        OpenUI(null);
    }

    /// <summary>Starts a connection and shows the busy window, except in the states a retry cannot mend.</summary>
    public void Retry()
    {
        switch (WSNetMgr.Instance.NetState)
        {
            case NetState.LoginFailed_MustDelay:
            case NetState.PreferencesParseError:
            case NetState.ConfigParseError:
            case NetState.ConfigSerializeError:
                return;
        }
        if (isKicked) reconnectUI?.ShowMessage(null);
        isKicked = false;
        ConnectAttempt();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    public void SendFeedback()
    {
        if (reconnectUI is not { IsClose: false } view) return;
        Channel.Current?.Feedback(view.FeedbackText);
    }
}
