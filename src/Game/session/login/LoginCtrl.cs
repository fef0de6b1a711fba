using System.Globalization;
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Opens the connection, sends the login once the socket is up, and turns the login reply (or, offline, the cached
/// one) into the state the rest of the game starts from, ending with the controller message that lets the launch or
/// the running session go on. The connect callback runs when the handshake completes, on the socket's receiving
/// thread, and is handed to the main thread; replies come through the main-thread delivery of
/// <see cref="WSNetDispatcher"/>.
/// </summary>
public sealed class LoginCtrl : BaseCtrl
{
    public const string LogTag = "[LoginCtrl]";
    public const string LoginErrorTip = "Login server error!";
    public const string ConnectDelayEvent = "networkavailable_connect_delay";
    /// <summary>The server's code for a login whose account it does not know or whose token is wrong.</summary>
    public const int UnknownAccountCode = 440;
    private const double LargestElapsed = 4294967295;

    public static LoginCtrl? Instance { get => RunSlot<LoginCtrl>.Get(); private set => RunSlot<LoginCtrl>.Set(value); }

    /// <summary>Shows the optional-update prompt and runs the action when it closes (set by the prompt's controller); none: the login goes on at once.</summary>
    public static ref Action<Update, Action>? OptionalUpdatePrompt => ref RunValues.Instance.OptionalUpdatePrompt;

    /// <summary>The logged-in user id of the last processed login; null before the first.</summary>
    public static LoginUserInfo? LoginUserInfo { get => RunValues.Instance.LoginUserInfo; private set => RunValues.Instance.LoginUserInfo = value; }

    public LoginModel? loginModel;
    public int loginRespCount;
    public bool isFirstLoginDone;
    public bool isWaitingUpdatePrompt;
    /// <summary>The first login of this run was the offline one.</summary>
    public bool isOfflineLoginDone;

    // The last online login request carried a stored identity.
    private bool lastLoginHadIdentity;

    protected override void OnInit()
    {
        Instance = this;
        loginModel = moduleMgr?.GetModel<LoginModel>();
        // Made here, on the main thread, which the thread manager takes as its main thread for the hand-offs of
        // the socket events; a receiving thread must never be the first to make it.
        _ = ThreadMgr.Instance;
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void AddListener()
    {
        Listen(AppDispatcher.Instance, AppMsg.NetConnected, _ => LauncherFunnel.AddFunnelData_loginsucceed_3());
    }

    protected override void AddServerListener()
    {
        ListenFirst(netDispatcher, nameof(S2C_reg_login), record => OnLoginResp(record as S2C_reg_login));
    }

    public void CheckAppVersion() => LoginLocalCache.CheckVersion();

    /// <summary>
    /// Starts a connection; true when it started. Without any configured server address the game runs without a
    /// server: the login is the offline one at once.
    /// </summary>
    public bool Connect()
    {
        NetSendGate.IsLoginReady = false;
        if (ChannelSettings.ServerUrls.Count == 0)
        {
            GameLog.Info(LogTag + "No game server address is configured; logging in offline.");
            SendLogin(true);
            return false;
        }
        var net = WSNetMgr.Instance;
        bool started = net.Connect(OnConnected);
        LauncherFunnel.AddFunnelData_socket_start();
        if (started || NetConst.IsNetAvailable || net.IsConnected)
        {
            ChannelMgr.Instance.StartTimedEvent(ConnectDelayEvent);
            return started;
        }
        if (!ChannelSettings.IsOfflineLogin) AppDispatcher.Instance.Dispatch(AppMsg.NetUnavailableAtConnect, null);
        return false;
    }

    private void OnConnected() => ThreadMgr.RunOnMain(() => SendLogin(false));

    /// <summary>Builds and sends the login request, or answers it from the caches when offline.</summary>
    public void SendLogin(bool offline)
    {
        var channelMgr = ChannelMgr.Instance;
        channelMgr.SetChannelStat("ws_best_url", WSNetMgr.Instance.GetWsUrl() ?? "");
        channelMgr.EndTimedEvent(ConnectDelayEvent, LargestElapsed, true);
        WeakNetworkCtrl.Instance?.SetOfflineLogin(offline);
        var request = new C2S_reg_login { data = new C2S_reg_login_data() };
        LoginRequestMsgData.Init(request.data);
        LoginLocalCache.LoadOperationConfig();
        LauncherFunnel.AddFunnelData_login_start();
        if (offline)
        {
            AppConst.ConfigServerHash ??= AppConst.BuiltInConfigHash;
            OnLoginResp(WeakNetworkCtrl.Instance?.GetCachedLoginResponse() ?? EmptyOfflineReply());
            return;
        }
        ReconnectCtrl.Instance?.OnLoginSent();
        request.data.is_reconnect = loginRespCount > 0 ? 1 : 0;
        lastLoginHadIdentity = request.data.uid > 0;
        var net = WSNetMgr.Instance;
        net.SetNetState(NetState.Logining);
        if (!net.ImmediateSend(request)) LogUtil.LogError(LogTag + "The login request could not be sent.");
    }

    // No usable cache: the offline login starts from the cached identity and default data.
    private static S2C_reg_login EmptyOfflineReply()
    {
        GameLog.Info(LogTag + "No cached login reply; the offline login starts from defaults.");
        return new S2C_reg_login { data = new S2C_reg_login_data { uid = LoginLocalCache.GetLocalUid(), token = LoginLocalCache.GetToken() } };
    }

    /// <summary>Takes a login reply: rejected with <c>err</c>, counted, then processed unless an update prompt holds it.</summary>
    public void OnLoginResp(S2C_reg_login? reply)
    {
        if (reply is null)
        {
            LogUtil.LogError(LogTag + "Login Resp Error: the reply is unreadable.");
            AppFacade.ShowTips(LoginErrorTip);
            return;
        }
        if (reply.IsError)
        {
            OnLoginRefused(reply);
            return;
        }
        reply.data ??= new S2C_reg_login_data();
        NetSendGate.IsLoginReady = true;
        ReconnectCtrl.Instance?.ResetBackoff();
        WSNetMgr.Instance.SetNetState(NetState.LoginSuccess);
        bool first = loginRespCount == 0;
        loginRespCount++;
        reply.sequenceNumber = loginRespCount;
        if (!first && !isFirstLoginDone)
        {
            // The first flow is unfinished (an update prompt, or the offline login): the reply is dropped, but
            // what the player changed offline still reaches the server, and an identity the server has just given
            // (none is stored after an unknown account) is kept.
            if (isOfflineLoginDone && WeakNetworkCtrl.Instance?.IsOfflineLogin == false)
            {
                WeakNetworkCtrl.Instance.ReconcileAfterOfflineLogin(reply);
                LoginLocalCache.SetLocalUid(reply.data.uid);
                LoginLocalCache.SetToken(reply.data.token);
            }
            return;
        }
        var net = WSNetMgr.Instance;
        if (net.IsConnected) Channel.Current?.OnLoginSuccess(reply.data.uid, reply.data.token, net.GetWsUrl());
        LauncherFunnel.AddFunnelData_login_succeed();
        if (AppConst.IsCheckApkUpdate && CheckApkUpdate(reply)) return;
        LoginProcess(reply);
    }

    /// <summary>
    /// A reply with <c>err</c>. When the server does not know the stored account, the game logs in again as a new
    /// player on the same link and keeps its local progress; the new identity is then stored once. Any other refusal
    /// is shown and ends the link, so that the reconnect path tries again instead of waiting on a link that can no
    /// longer log in.
    /// </summary>
    private void OnLoginRefused(S2C_reg_login reply)
    {
        var net = WSNetMgr.Instance;
        if (reply.errCode == UnknownAccountCode && lastLoginHadIdentity && net.IsConnected)
        {
            GameLog.Warn(LogTag + "The server does not know the stored account; logging in as a new player and keeping the local progress.");
            LoginLocalCache.ForgetIdentity();
            SendLogin(false);
            return;
        }
        LogUtil.LogError(LogTag + "Login Resp Error: " + reply.ErrorText);
        AppFacade.ShowTips(LoginErrorTip);
        net.AbandonLink(LogTag + "The login was refused; the link is closed and the reconnect path tries again.");
    }

    /// <summary>True when an update prompt now stands between the reply and its processing.</summary>
    public bool CheckApkUpdate(S2C_reg_login reply)
    {
        var upgrade = reply.data?.upgrade;
        if (upgrade is null || upgrade.mode == 1) return false;
        if (upgrade.mode == 3)
        {
            isWaitingUpdatePrompt = true;
            AppUpdatePrompt.ShowForcedUpdate(upgrade);
            if (CommonConst.IsUpdatePromptOpen) return true;
            // No prompt could show it (none listens, or it cannot open): the launch goes on rather than wait for ever.
            LogUtil.LogError(LogTag + "The forced update could not be shown; the login goes on.");
            isWaitingUpdatePrompt = false;
            return false;
        }
        if (NetSendGate.IsGameStarted || reply.sequenceNumber != 1) return false;
        var prompt = OptionalUpdatePrompt;
        if (prompt is null) return false;
        isWaitingUpdatePrompt = true;
        prompt(upgrade, () => LoginProcess(reply));
        return true;
    }

    public bool IsWaitingUpdatePrompt => isWaitingUpdatePrompt;

    /// <summary>Caches, identity, bridge and model; then the game settings step, then the result.</summary>
    public void LoginProcess(S2C_reg_login reply)
    {
        isWaitingUpdatePrompt = false;
        var data = reply.data ??= new S2C_reg_login_data();
        var weak = WeakNetworkCtrl.Instance;
        if (ChannelSettings.IsOfflineLogin && weak is not null)
        {
            weak.CacheLoginResponse(reply);
            weak.ReconcilePreferences(reply);
        }
        LoginUserInfo = new LoginUserInfo(data.uid.ToString(CultureInfo.InvariantCulture));
        LoginLocalCache.SetLocalUid(data.uid);
        LoginLocalCache.SetToken(data.token);
        LoginLocalCache.ApplyOperationConfig(reply);
        InitSDK(reply);
        InitModelData(reply);
        ctrlDispatcher?.Dispatch(CtrlMsg.LoginProcessed, null);
        if (weak?.IsOfflineLogin == true) DispatchLoginResult(reply);
        else if (WSNetMgr.Instance.IsAllWss) LoginWssConfig.ApplyFromLogin(reply, () => DispatchLoginResult(reply));
        else GameSettingsDownloader.Start(reply, () => DispatchLoginResult(reply));
    }

    public void InitSDK(S2C_reg_login reply)
    {
        try
        {
            var data = reply.data;
            var channel = Channel.Current;
            if (data is null || channel is null) return;
            string uid = data.uid.ToString(CultureInfo.InvariantCulture);
            channel.SendUID(uid);
            channel.OnProfileSignIn(data.info?.invite_code);
            if (data.ltv_24h is not null) channel.OnUpdateLtv24HJson(data.ltv_24h.ToJsonString());
            if (data.pg_setting is JsonObject setting)
            {
                if (Member(setting, "ads_video") is { } video) channel.SetAdsNewConfig(video);
                if (Member(setting, "ads_icon") is { } icon) channel.SetAdsIconConfig(icon);
                if (Member(setting, "adjust_event") is { } track) channel.SetTrackEventTokenMap(track);
                if (Member(setting, "ads_interstitial") is { } interstitial) channel.SetAdsInterstitialConfig(interstitial);
                if (Member(setting, "sdk_config") is { } sdk) channel.SetSdkConfig(sdk);
                if (data.info?.is_open_exchange == true && (Member(setting, "net_opt_v1") ?? Member(setting, "net_opt")) is { } netOpt)
                    channel.SetNetOptConfig(netOpt, uid);
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "InitSDK Exception: " + e.Message);
        }
    }

    /// <summary>The JSON text of a member that is present and not null.</summary>
    public static string? Member(JsonObject o, string key) => o.TryGetPropertyValue(key, out var v) && v is not null ? v.ToJsonString() : null;

    public void InitModelData(S2C_reg_login reply)
    {
        var model = loginModel ??= ModuleMgr.Instance.GetModel<LoginModel>();
        if (model is null) return;
        model.loginData = reply.data;
        try
        {
            model.sessionStartTime = unchecked((int)TimeMgr.Instance.GetLocalTimeMs());
            var statis = reply.data?.statis ?? throw new InvalidDataException("the reply has no statis");
            model.onlineDay = statis.online_day;
            model.onlineCount = statis.online_count;
            model.isNewUser = statis.online_day == 1 && statis.online_count == 1;
            InfoCtrl.Instance?.OnLoginData(reply);
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "InitModelData Exception: " + e.Message);
        }
    }

    public void DispatchLoginResult(S2C_reg_login reply)
    {
        var weak = WeakNetworkCtrl.Instance;
        if (weak?.IsOfflineLogin == true)
        {
            if (reply.sequenceNumber == 1) isOfflineLoginDone = true;
            ctrlDispatcher?.Dispatch(CtrlMsg.OfflineLogin, null);
        }
        else if (reply.sequenceNumber == 1)
        {
            ctrlDispatcher?.Dispatch(CtrlMsg.LoginSuccess, null);
            isFirstLoginDone = true;
        }
        else ctrlDispatcher?.Dispatch(CtrlMsg.Relogin, loginRespCount);
        weak?.UpdateOfflineReady();
    }

    // The run's values, kept by the run scope: a new run starts from the defaults.
    private sealed class RunValues : Singleton<RunValues>
    {
        public LoginUserInfo? LoginUserInfo;
        public Action<Update, Action>? OptionalUpdatePrompt;
    }
}
