using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The message catalogue: every request, reply and push record type, and the push routes.</summary>
public static class ProtoRegistry
{
    public static readonly Type[] Requests =
    {
        typeof(C2S_ad_event),
        typeof(C2S_adwords),
        typeof(C2S_billing_state),
        typeof(C2S_exchangeList),
        typeof(C2S_exchangeOrder),
        typeof(C2S_getGameList),
        typeof(C2S_getMainInfo),
        typeof(C2S_getTask),
        typeof(C2S_goodsList),
        typeof(C2S_heartbeat),
        typeof(C2S_iapCallback),
        typeof(C2S_iapNotifyAck),
        typeof(C2S_iapOrder),
        typeof(C2S_invite),
        typeof(C2S_preferences),
        typeof(C2S_reg_login),
        typeof(C2S_subscribeCallback),
        typeof(C2S_subscribeNotifyAck),
        typeof(C2S_subscribeOrder),
        typeof(C2S_timer_add),
        typeof(C2S_timer_del),
        typeof(C2S_timer_sync),
        typeof(C2S_updateTask),
        typeof(C2S_update_acct_coin),
        typeof(C2S_user_event),
        typeof(C2S_user_status),
    };

    public static readonly Type[] Replies =
    {
        typeof(S2C_billing_state),
        typeof(S2C_except),
        typeof(S2C_exchangeList),
        typeof(S2C_exchangeOrder),
        typeof(S2C_game_award_times),
        typeof(S2C_getGameList),
        typeof(S2C_getMainInfo),
        typeof(S2C_getTask),
        typeof(S2C_goodsList),
        typeof(S2C_heartbeat),
        typeof(S2C_iapCallback),
        typeof(S2C_iapNotifyAck),
        typeof(S2C_iapOrder),
        typeof(S2C_invite),
        typeof(S2C_preferences),
        typeof(S2C_reg_login),
        typeof(S2C_subscribeCallback),
        typeof(S2C_subscribeNotifyAck),
        typeof(S2C_subscribeOrder),
        typeof(S2C_timer_add),
        typeof(S2C_timer_del),
        typeof(S2C_timer_out),
        typeof(S2C_timer_sync),
        typeof(S2C_updateTask),
        typeof(S2C_update_acct_coin),
        typeof(S2C_user_event),
        typeof(S2C_user_status),
    };

    public static readonly Type[] Pushes =
    {
        typeof(S2C_InvokeExchange),
        typeof(S2C_InvokeGameList),
        typeof(S2C_InvokeIAP),
        typeof(S2C_InvokeInfo),
        typeof(S2C_InvokeSubscribe),
        typeof(S2C_InvokeTaskList),
        typeof(S2C_InvokeUpdateCoin),
        typeof(S2C_InvokeUpdateStatis),
    };

    /// <summary>Push routes and the record type each is read as.</summary>
    public static readonly (string Route, string TypeName)[] PushRoutes =
    {
        (S2C_InvokeExchange.Route, nameof(S2C_InvokeExchange)),
        (S2C_InvokeGameList.Route, nameof(S2C_InvokeGameList)),
        (S2C_InvokeIAP.Route, nameof(S2C_InvokeIAP)),
        (S2C_InvokeInfo.Route, nameof(S2C_InvokeInfo)),
        (S2C_InvokeSubscribe.Route, nameof(S2C_InvokeSubscribe)),
        (S2C_InvokeTaskList.Route, nameof(S2C_InvokeTaskList)),
        (S2C_InvokeUpdateCoin.Route, nameof(S2C_InvokeUpdateCoin)),
        (S2C_InvokeUpdateStatis.Route, nameof(S2C_InvokeUpdateStatis)),
    };

    /// <summary>Registers every record type with the network manager under its type name, and the push routes.</summary>
    public static void RegisterAll(WSNetMgr mgr)
    {
        foreach (var t in Requests) mgr.RegisterC2SProto(t.Name, t);
        foreach (var t in Replies) mgr.RegisterS2CProto(t.Name, t);
        foreach (var t in Pushes) mgr.RegisterS2CProto(t.Name, t);
        foreach (var (route, typeName) in PushRoutes) mgr.RegisterPushRoute(route, typeName);
    }
}
