using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using OrbitCore;

namespace Velmora.Client;

/// <summary>
/// The per-connection state machine over the package and message framing: handshake, requests, notifies and
/// heartbeats out; handshake reply, heartbeats, responses and pushes in. Responses are named by the reply type
/// their request was bound to, pushes by the type registered for their route. Received packages are handled on
/// the socket's receiving thread (their string events reach listeners on the main thread); the type maps are
/// shared with the sending thread under one lock.
/// </summary>
public sealed class Protocol
{
    public const string HeartBeatSuccessEvent = "HeartBeat_Success";
    public const string HeartbeatEvent = "heartbeat";
    public const string SessionHeartbeatTimeoutRoute = "SESSION_HEARTBEAT_TIMEOUT";
    public const string ProcessMessageError = "processMessage error!";
    public const string HandshakeError = "Handshake error! Please check your handshake config.";

    private readonly object mapLock = new();
    private readonly Dictionary<uint, string> protoTypeByReqId = new();
    private readonly Dictionary<string, string> protoTypeByReqRoute = new(StringComparer.Ordinal);
    private int state = (int)ProtocolState.start;
    private WebSocketClient? socket;
    private Transporter? transporter;
    private HandShakeService? handshake;
    private MessageProtocol? messageProtocol;
    private WSNetMgr? wsnetMgr;
    private BaseS2CJ? baseS2CJsonProto;

    public Protocol(WebSocketClient socket)
    {
        this.socket = socket;
        wsnetMgr = WSNetMgr.Instance;
        baseS2CJsonProto = new BaseS2CJ();
        transporter = new Transporter(socket, processMessage);
        handshake = new HandShakeService(this);
    }

    public ProtocolState State => (ProtocolState)Volatile.Read(ref state);

    /// <summary>The package reader; null after a kick.</summary>
    public Transporter? Transporter => transporter;

    /// <summary>The message layer of the accepted handshake; null before it and after a kick.</summary>
    public MessageProtocol? MessageProtocol => messageProtocol;

    private void SetState(ProtocolState value) => Volatile.Write(ref state, (int)value);

    /// <summary>Starts reading the socket and sends the handshake; the callback gets the reply's "user".</summary>
    public void start(JsonObject? user, Action<JsonObject>? callback)
    {
        if (transporter is null || handshake is null) throw new InvalidOperationException("The protocol is closed.");
        transporter.start();
        SetState(ProtocolState.handshaking);
        handshake.request(user, callback);
    }

    /// <summary>A notify.</summary>
    public void send(string? route, JsonObject? body) => send(route, 0, body);

    /// <summary>A request (id not 0) or notify; sent only while working, otherwise dropped without a report.</summary>
    public void send(string? route, uint id, JsonObject? body)
    {
        var mp = messageProtocol;
        if (State != ProtocolState.working || mp is null) return;
        var message = mp.encode(route, id, body);
        if (message.Length > Transporter.MaxSendLength)
        {
            // Sent, it would only make the server drop the link; the caller's send fails instead.
            LogUtil.LogError("[Protocol] A message of " + message.Length + " bytes on " + route + " is over the server's limit of " + Transporter.MaxSendLength + " bytes; not sent.");
            throw new InvalidDataException("Message too large: " + message.Length + " bytes.");
        }
        send(PackageType.PKG_DATA, message);
    }

    /// <summary>An empty-bodied package, in any state but closed.</summary>
    public void send(PackageType type)
    {
        if (State == ProtocolState.closed) return;
        transporter?.send(PackageProtocol.encode(type));
    }

    public void send(PackageType type, byte[] body)
    {
        if (State == ProtocolState.closed) return;
        transporter?.send(PackageProtocol.encode(type, body));
    }

    public void AddCallBack(uint id, string? typeName)
    {
        lock (mapLock) protoTypeByReqId[id] = typeName ?? "";
    }

    /// <summary>Records the reply type of a push route; the first registration of a route wins.</summary>
    public void AddCallBack(string route, string typeName)
    {
        lock (mapLock) protoTypeByReqRoute.TryAdd(route, typeName);
    }

    /// <summary>The reply type of a request; the entry is used once, since a response is matched once.</summary>
    public string ProtoTypeById_s2c(uint id)
    {
        lock (mapLock)
        {
            if (protoTypeByReqId.Remove(id, out var name)) return name;
        }
        LogUtil.LogError("ProtoTypeById_s2c is error, id :" + id);
        return "";
    }

    public string ProtoTypeByRoute_s2c(string route)
    {
        lock (mapLock)
        {
            if (protoTypeByReqRoute.TryGetValue(route, out var name)) return name;
        }
        LogUtil.LogError("[Protocol]ProtoTypeByRoute_s2c is error, route :" + route);
        return "";
    }

    /// <summary>Request ids whose reply type is still recorded.</summary>
    public int PendingTypeCount
    {
        get { lock (mapLock) return protoTypeByReqId.Count; }
    }

    /// <summary>Same as a kick: nothing more is read or sent.</summary>
    public void close() => Kick();

    /// <summary>Handles one complete package; any failure ends the connection as "processMessage error!".</summary>
    public void processMessage(byte[] bytes)
    {
        try
        {
            var package = PackageProtocol.decode(bytes);
            switch (package.type)
            {
                case PackageType.PKG_HANDSHAKE:
                    if (State != ProtocolState.handshaking) return;
                    processHandshakeData(SerializeUtil.ParseJObject(Encoding.UTF8.GetString(package.body)));
                    ThreadMgr.RunOnMain(() => CtrlStringDispatcher.Instance.Dispatch(HeartBeatSuccessEvent, null));
                    break;
                case PackageType.PKG_HANDSHAKE_ACK:
                    break;
                case PackageType.PKG_HEARTBEAT:
                    if (State != ProtocolState.working) return;
                    string beat = Encoding.UTF8.GetString(package.body);
                    ThreadMgr.RunOnMain(() => CtrlStringDispatcher.Instance.Dispatch(HeartbeatEvent, beat));
                    break;
                case PackageType.PKG_DATA:
                    if (State != ProtocolState.working || messageProtocol is null) return;
                    processMessage(messageProtocol.decode(package.body));
                    break;
                case PackageType.PKG_KICK:
                    var mgr = wsnetMgr;
                    var kicked = socket;
                    Kick();
                    if (kicked is not null) mgr?.OnKicked(kicked, KickReason(package.body));
                    break;
                default:
                    LogUtil.LogError("[Protocol] Package of unknown type " + (int)package.type + " ignored.");
                    break;
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError("[Protocol] " + e.GetType().Name + ": " + e.Message);
            throw new InvalidDataException(ProcessMessageError, e);
        }
    }

    private void processHandshakeData(JsonObject reply)
    {
        if (reply["code"] is not JsonValue code || !code.TryGetValue(out int value) || value != 200 || reply["sys"] is not JsonObject sys)
            throw new InvalidDataException(HandshakeError);

        if (sys.TryGetPropertyValue("heartbeat", out var heartbeat))
        {
            if (heartbeat is not null && int.TryParse(heartbeat.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds) && seconds > 0)
                TimeMgr.Instance.SetHeartbeatInterval(seconds);
            else LogUtil.LogError("[Protocol] heartbeat is error.");
        }

        var protos = sys["protos"] as JsonObject;
        messageProtocol = new MessageProtocol(sys["dict"] as JsonObject, protos?["server"] as JsonObject, protos?["client"] as JsonObject);
        handshake?.ack();
        SetState(ProtocolState.working);
        var user = reply["user"] as JsonObject ?? new JsonObject();
        handshake?.invokeCallback(user);
    }

    private void processMessage(Message? message)
    {
        if (message is null) throw new InvalidDataException("The message was not accepted.");
        var mgr = wsnetMgr;
        if (message.type == MessageType.MSG_RESPONSE)
        {
            mgr?.ReceiveProtoMsg(message.data, ProtoTypeById_s2c(message.id));
            return;
        }
        if (message.route == SessionHeartbeatTimeoutRoute) return;
        JsonObject? envelope;
        try
        {
            var wrapper = baseS2CJsonProto ?? new BaseS2CJ();
            wrapper.data = message.data;
            envelope = SerializeUtil.ToJObject(wrapper);
            wrapper.data = null;
        }
        catch (Exception)
        {
            LogUtil.LogError("[Protocol] MSG_PUSH data is error .");
            return;
        }
        mgr?.ReceiveProtoMsg(envelope, ProtoTypeByRoute_s2c(message.route));
    }

    /// <summary>The text of a kick body for the log: its "reason" member when it has one, else the text itself.</summary>
    public static string KickReason(byte[]? body)
    {
        if (body is null || body.Length == 0) return "";
        string text = Encoding.UTF8.GetString(body);
        try
        {
            if (JsonNode.Parse(text) is JsonObject o && o["reason"] is JsonValue v && v.TryGetValue(out string? reason)) return reason;
        }
        catch (System.Text.Json.JsonException)
        {
        }
        return text;
    }

    private void Kick()
    {
        transporter?.close();
        SetState(ProtocolState.closed);
        messageProtocol = null;
        transporter = null;
        handshake = null;
        socket = null;
        baseS2CJsonProto = null;
        wsnetMgr = null;
    }
}
