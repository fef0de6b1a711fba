using System.Globalization;
using System.Text.Json.Nodes;
using Velmora.Client;

namespace OrbitCore;

/// <summary>
/// The one connection to the game server: opens it through the address race, tracks it as a
/// <see cref="NetState"/> (each change broadcast as AppMsg 40), sends request records as requests or notifies,
/// gates ordinary sends behind a completed login, and reads every response and push into its reply record for
/// <see cref="WSNetDispatcher"/>. Socket events and replies arrive on the receiving thread; the link flags and
/// the socket reference are read and written atomically, and the AppMsgs are raised on the main thread (at once
/// when already there, otherwise in the next frame) because the synchronous dispatcher is main-thread only.
/// </summary>
public sealed class WSNetMgr : BaseMgr<WSNetMgr>
{
    public const string LogTag = "[WSNetMgr]";
    public const int DispatchPerFrame = 10;

    private readonly object registryLock = new();
    private readonly Dictionary<string, Type> c2sProtos = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> s2cProtos = new(StringComparer.Ordinal);
    private readonly List<(string Route, string TypeName)> pushRoutes = new();
    private readonly List<string> noLogC2S = new();
    private readonly List<string> noLogS2C = new();
    private List<string>? urls;
    private string? chosenUrl;
    private bool allWss;
    private ProxyWebSocket? socket;
    private Action? pendingCallback;
    private volatile bool linkStarted;
    private volatile bool connecting;
    private volatile bool connected;
    private int state;
    // Set from Dispose to the next Init: a socket whose race ends meanwhile is discarded.
    private volatile bool ended;
    private long stateSerial;
    private readonly LinkWatch watch = new();
    private TimerTask? watchTask;

    /// <summary>True while a socket is connected (it won the race; again once the handshake completes).</summary>
    public bool IsConnected => connected;
    public bool IsConnecting => connecting;
    /// <summary>True once a connect was asked for in this run.</summary>
    public bool IsConnectRequested => linkStarted;
    public NetState NetState => (NetState)Volatile.Read(ref state);

    /// <summary>The socket in use, if any.</summary>
    public ProxyWebSocket? Socket => Volatile.Read(ref socket);

    public IReadOnlyDictionary<string, Type> C2SProtos => c2sProtos;
    public IReadOnlyDictionary<string, Type> S2CProtos => s2cProtos;

    /// <summary>The push routes and the reply type each is read as, in registration order (a copy).</summary>
    public (string Route, string TypeName)[] PushRoutes
    {
        get { lock (registryLock) return pushRoutes.ToArray(); }
    }

    /// <summary>True in debug builds of the platform bridge.</summary>
    public static bool IsDebug => Channel.Current?.IsDebug() ?? AppConst.EditorIsDebug;

    public NetState GetState() => NetState;

    public void SetNetState(NetState state)
    {
        Interlocked.Increment(ref stateSerial);
        Volatile.Write(ref this.state, (int)state);
        DispatchApp(AppMsg.NetStateChanged, state);
    }

    /// <summary>Raises an AppMsg on the main thread: now when called there, else handed to the next frame.</summary>
    private static void DispatchApp(uint msg, object? payload)
        => ThreadMgr.RunOnMain(() => AppDispatcher.Instance.Dispatch(msg, payload));

    public override void Init()
    {
        base.Init();
        ended = false;
        // The hand-offs of socket events need the thread manager made here, on the main thread.
        _ = ThreadMgr.Instance;
        ChannelDispatcher.Instance?.AddPriorityListener(ChannelRawMsg.OnNetworkLost, OnNetworkLost);
        WSNetDispatcher.Instance?.Init(DispatchPerFrame, noLogS2C);
    }

    public override void Dispose()
    {
        ChannelDispatcher.Existing?.RemovePriorityListener(ChannelRawMsg.OnNetworkLost, OnNetworkLost);
        watchTask?.Kill(false);
        watchTask = null;
        watch.Reset();
        ended = true;
        connecting = false;
        connected = false;
        DropSocket();
        base.Dispose();
    }

    public void RegisterC2SProto(string name, Type type)
    {
        lock (registryLock) c2sProtos.TryAdd(name, type);
    }

    public void RegisterS2CProto(string name, Type type)
    {
        lock (registryLock) s2cProtos.TryAdd(name, type);
    }

    /// <summary>Every socket opened from now on reads pushes on the route as the named reply; a route already present keeps its first type.</summary>
    public void RegisterPushRoute(string route, string typeName)
    {
        lock (registryLock)
        {
            foreach (var (r, _) in pushRoutes) if (r == route) return;
            pushRoutes.Add((route, typeName));
        }
    }

    public void AddNoLogC2S(string name)
    {
        if (!noLogC2S.Contains(name)) noLogC2S.Add(name);
    }

    public void AddNoLogS2C(string name)
    {
        if (!noLogS2C.Contains(name)) noLogS2C.Add(name);
    }

    public string? GetWsUrl() => chosenUrl;

    public static bool IsWssUrl(string? url) => url is not null && url.Contains("wss://", StringComparison.Ordinal);

    /// <summary>True when every configured base address is a secure WebSocket address.</summary>
    public bool IsAllWss => urls is not null ? allWss : ComputeAllWss();

    private static bool ComputeAllWss()
    {
        var bases = ChannelSettings.ServerUrls;
        return bases.Count > 0 && bases.TrueForAll(IsWssUrl);
    }

    /// <summary>The candidate addresses, built once per run.</summary>
    public IReadOnlyList<string> GetUrls() => urls ??= BuildUrls();

    private List<string> BuildUrls()
    {
        allWss = ComputeAllWss();
        var path = Channel.Current?.IsDebug() == true ? ChannelSettings.TestPath : ChannelSettings.ProductionPath;
        var urls = new List<string>();
        foreach (var b in ChannelSettings.ServerUrls) urls.Add(b + path);
        chosenUrl = urls.Count > 0 ? urls[0] : null;
        return urls;
    }

    /// <summary>Starts a link; <paramref name="callback"/> runs once when its handshake completes.</summary>
    public bool Connect(Action? callback)
    {
        linkStarted = true;
        if (!NetConst.IsNetAvailable)
        {
            SetNetState(NetState.NoNetwork);
            return false;
        }
        if (connecting) return false;
        watchTask ??= TimerUtil.GetRealtimeTimer()?.AddLoopTimer(LinkWatch.CheckInterval, _ => CheckLink());
        if (connected || Socket is not null) CloseSocket();
        SetNetState(NetState.None);
        pendingCallback = callback;
        var urls = GetUrls();
        SetNetState(NetState.Connecting);
        Volatile.Write(ref socket, null);
        connecting = true;
        connected = false;
        WSNetProxyMgr.Instance.GetSocket(new List<string>(urls), OnProxyConnected);
        DispatchApp(AppMsg.NetConnecting, null);
        return true;
    }

    private void OnProxyConnected(ProxyWebSocket? socket)
    {
        if (ended)
        {
            socket?.Discard();
            return;
        }
        if (socket is null)
        {
            SetNetState(NetState.Exception);
            connecting = false;
            connected = false;
            DispatchApp(AppMsg.NetConnectFailed, null);
            return;
        }
        SetNetState(NetState.Connected);
        connecting = false;
        connected = true;
        chosenUrl = socket.Url;
        Volatile.Write(ref this.socket, socket);
        socket.OnClose += OnWebSocketClose;
        socket.OnError += OnWebSocketError;
        socket.StartReceive();
        socket.StartProtocol(null, OnHandshakeDone);
    }

    private void OnHandshakeDone(JsonObject user)
    {
        SetNetState(NetState.Connected);
        connecting = false;
        connected = true;
        DispatchApp(AppMsg.NetConnected, null);
        Interlocked.Exchange(ref pendingCallback, null)?.Invoke();
    }

    /// <summary>Ends the link: state Closed, login gate cleared, the socket discarded.</summary>
    public void CloseSocket()
    {
        bool wasConnected = connected;
        SetNetState(NetState.Closed);
        connecting = false;
        connected = false;
        NetSendGate.IsLoginReady = false;
        DropSocket();
        if (wasConnected) DispatchApp(AppMsg.NetClosed, null);
    }

    /// <summary>Gives up the link when its handshake, its login or a package has not come through in time.</summary>
    public void CheckLink()
    {
        var reason = watch.Check(Socket, NetState, Interlocked.Read(ref stateSerial), Engine.Timing.Time.RealtimeSinceStartup);
        if (reason is null) return;
        watch.Reset();
        AbandonLink(LogTag + reason + " The link is given up; the reconnect path takes over.");
    }

    /// <summary>
    /// Gives up a link that cannot serve any more (a refused login, a time-out): logged, closed, state Exception and
    /// AppMsg 37, as a socket error, so that the reconnect path takes over.
    /// </summary>
    public void AbandonLink(string reason)
    {
        // Without a socket there is nothing to give up (and a connect under way is not this link).
        if (Socket is null) return;
        LogUtil.LogError(reason);
        CloseSocket();
        SetNetState(NetState.Exception);
        DispatchApp(AppMsg.NetError, null);
    }

    // Takes the socket out of use, silently: its handlers go before it closes.
    private void DropSocket()
    {
        var socket = Interlocked.Exchange(ref this.socket, null);
        if (socket is null) return;
        socket.ClearHandlers();
        socket.Discard();
    }

    private void OnWebSocketClose(WebSocketClient socket, WebSocketCloseCode code, string reason)
    {
        if (ReferenceEquals(socket, Socket)) CloseSocket();
        else socket.CloseSocket();
    }

    private void OnWebSocketError(WebSocketClient socket, string text)
    {
        if (!ReferenceEquals(socket, Socket))
        {
            socket.CloseSocket();
            return;
        }
        if (!string.IsNullOrEmpty(text)) LogUtil.LogErrorFormat(LogTag + "OnWebSocketError\n{0}", text);
        CloseSocket();
        SetNetState(NetState.Exception);
        DispatchApp(AppMsg.NetError, null);
    }

    /// <summary>
    /// The server kicked the link in use: AppMsg NetKicked, so that the reconnect path holds until the player asks
    /// (a newer login of the account elsewhere would otherwise be kicked back). The link itself ends when the
    /// server closes it.
    /// </summary>
    internal void OnKicked(WebSocketClient socket, string reason)
    {
        if (!ReferenceEquals(socket, Socket)) return;
        GameLog.Warn(LogTag + "The server ended the session" + (reason.Length > 0 ? " (" + HttpLogText.Body(reason) + ")" : "") + ".");
        DispatchApp(AppMsg.NetKicked, reason);
    }

    private void OnNetworkLost(object? _)
    {
        if (linkStarted) CloseSocket();
    }

    /// <summary>Sends once logged in; false when refused (no link, not logged in, unknown type, encoding failed).</summary>
    public bool Send(BaseC2SJsonProto request, bool notify = false)
    {
        if (Socket is null || !connected || !NetConst.IsNetAvailable || !NetSendGate.CanSend) return false;
        return SendChecked(request, notify, "Send: {0} No Registered Message", "Send: {0} Exception: {1}\nRawJson:{2}");
    }

    /// <summary>As <see cref="Send"/> without the login gate; the login request goes this way.</summary>
    public bool ImmediateSend(BaseC2SJsonProto request, bool notify = false)
    {
        if (Socket is null || !connected || !NetConst.IsNetAvailable) return false;
        return SendChecked(request, notify, "ImmediateSend: {0} No Registered Message", "ImmediateSend {0} Exception: {1}\nRawJson:{2}");
    }

    /// <summary>Sends a heartbeat package; the record's body does not travel.</summary>
    public bool SendHeartbeat(BaseC2SJsonProto? request = null)
    {
        var socket = Socket;
        if (socket is null || !NetConst.IsNetAvailable) return false;
        socket.SendHeartbeat();
        return true;
    }

    private bool SendChecked(BaseC2SJsonProto request, bool notify, string unknownFormat, string failureFormat)
    {
        string typeName = request?.type ?? request?.GetType().Name ?? "";
        try
        {
            bool known;
            lock (registryLock) known = c2sProtos.ContainsKey(typeName);
            if (!known)
            {
                if (IsDebug) LogUtil.LogErrorFormat(LogTag + unknownFormat, typeName);
                return false;
            }
            SendInternal(request!, notify);
            return true;
        }
        catch (Exception e)
        {
            if (IsDebug) LogUtil.LogErrorFormat(LogTag + failureFormat, typeName, e.Message, HttpLogText.Body(SafeJson(request)));
            return false;
        }
    }

    private void SendInternal(BaseC2SJsonProto request, bool notify)
    {
        var socket = Socket ?? throw new InvalidOperationException("No socket.");
        var body = SerializeUtil.ParseJObject(request.send_json);
        if (notify) socket.Notify(request.route, body);
        else socket.Request(request.route, request.bind_s2c_type, body);
    }

    private static string SafeJson(object? record)
    {
        try { return SerializeUtil.ToJson(record); }
        catch (Exception) { return ""; }
    }

    /// <summary>Reads one response or push into its registered record and queues it for the main thread.</summary>
    public void ReceiveProtoMsg(JsonObject? json, string? typeName)
    {
        string text = "";
        try
        {
            text = json?.ToJsonString() ?? throw new InvalidDataException("The message carries no JSON body.");
            Type? type;
            lock (registryLock) s2cProtos.TryGetValue(typeName ?? "", out type);
            if (type is null) return;
            var record = SerializeUtil.FromJson(text, type) as BaseS2CJsonProto ?? throw new InvalidDataException("The reply is not a record.");
            record.type = typeName;
            record.rawJson = text;
            record.errCode = ReadCode(json);
            record.err = record.errCode != 0 ? ReadMessage(json) : null;
            WSNetDispatcher.Existing?.Dispatch(record);
        }
        catch (Exception e)
        {
            if (!NetSendGate.IsGameStarted)
            {
                SetNetState(NetState.PreferencesParseError);
                DispatchApp(AppMsg.ServerMessageParseError, null);
            }
            if (IsDebug) LogUtil.LogErrorFormat(LogTag + "ReceiveProtoMsg: {0} {1} Exception: {2} Json:\n{3}", 0, typeName, e.Message, HttpLogText.Body(text));
        }
    }

    // "code" as an integer; a missing code counts as 0.
    private static int ReadCode(JsonObject json)
    {
        if (!json.TryGetPropertyValue("code", out var node) || node is null) return 0;
        if (node is JsonValue v)
        {
            if (v.TryGetValue(out int i)) return i;
            if (v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out i)) return i;
        }
        throw new InvalidDataException("\"code\" is not an integer.");
    }

    // An error reply without "message" (the usual form of many servers) has an empty message.
    private static string ReadMessage(JsonObject json)
    {
        if (!json.TryGetPropertyValue("message", out var node) || node is null) return "";
        return node is JsonValue v && v.TryGetValue(out string? s) ? s : node.ToJsonString();
    }
}
