/*
 * Holds the wire names by which client and server address each other's messages. ClientSession
 * passes the route of an incoming request or notify to the handlers, and sends pushes under the
 * upper-case names. The two lists gather the constants, so a route added here also needs its entry
 * in the matching list to be found there.
 */
namespace GameServer.Routes;

/// <summary>The request routes the client sends and the push routes the server sends.</summary>
public static class ServerRoutes
{
    /// <summary>
    /// These texts are compared with what travels on the connection, so a changed value no longer
    /// matches a peer that still uses the old one.
    /// </summary>
    public const string Login = "conn.handler.login";
    public const string ExchangeList = "user.handler.exchangeList";
    public const string ExchangeOrder = "user.handler.exchangeOrder";
    public const string PluginInvoke = "user.handler.pluginInvoke";
    public const string LogicInvoke = "user.handler.logicInvoke";
    public const string GoodsList = "user.handler.goodsList";
    public const string IapCallback = "user.handler.iapCallback";
    public const string IapNotifyAck = "user.handler.iapNotifyAck";
    public const string IapOrder = "user.handler.iapOrder";
    public const string InviteBind = "user.handler.inviteBind";
    public const string UpdatePref = "user.handler.updatePref";
    public const string SubscribeCallback = "user.handler.subscribeCallback";
    public const string SubscribeNotifyAck = "user.handler.subscribeNotifyAck";
    public const string SubscribeOrder = "user.handler.subscribeOrder";
    public const string UpdateAcct = "user.handler.updateAcct";

    /// <summary>
    /// A route result collects pushes under these names, and ClientSession sends them after the
    /// reply.
    /// </summary>
    public const string PushInfo = "NOTIFY_UPDATE_USER_INFO";
    public const string PushExchange = "NOTIFY_UPDATE_USER_EXCHANGE";
    public const string PushGameList = "NOTIFY_UPDATE_OFFERWALL_GAME_LIST";
    public const string PushTaskList = "NOTIFY_UPDATE_USER_TASK_LIST";
    public const string PushAcct = "NOTIFY_UPDATE_USER_ACCT";
    public const string PushStatis = "NOTIFY_UPDATE_USER_STATIS";
    public const string PushSubscribe = "NOTIFY_UPDATE_USER_SUBSCRIBE";
    public const string PushIap = "NOTIFY_UPDATE_USER_IAP";
    /// <summary>
    /// ClientSession's idle watch sends this with an empty object just before it closes a working
    /// connection; no route result is involved, and Pushes does not list it.
    /// </summary>
    public const string PushHeartbeatTimeout = "SESSION_HEARTBEAT_TIMEOUT";

    /// <summary>Every request route, in the order of the handshake's route dictionary.</summary>
    public static readonly IReadOnlyList<string> Requests =
    [
        Login, ExchangeList, ExchangeOrder, PluginInvoke, LogicInvoke, GoodsList, IapCallback, IapNotifyAck, IapOrder,
        InviteBind, UpdatePref, SubscribeCallback, SubscribeNotifyAck, SubscribeOrder, UpdateAcct,
    ];

    /// <summary>Every push route.</summary>
    public static readonly IReadOnlyList<string> Pushes =
        [PushInfo, PushExchange, PushGameList, PushTaskList, PushAcct, PushStatis, PushSubscribe, PushIap];
}
