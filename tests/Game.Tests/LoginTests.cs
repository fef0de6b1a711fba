/*
 * Feeds hand-made server replies and pushes to the login and info controllers and checks what they
 * leave behind: posted messages, tips, bridge calls, model values and the cached identity. Each
 * test builds its own SessionHost and disposes it on leaving, and the reply count lives in that
 * host's login controller, so the order of calls inside a test matters. The first accepted reply,
 * a later one and one after an offline login take different paths. Messages are recorded in
 * posting order, which lets several tests check sequence as well as presence.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using OrbitCore.Data;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>The login reply's road: rejection, counting, update prompts, identity, model and the result messages.</summary>
public sealed class LoginTests
{
    [Fact]
    public void An_error_reply_changes_nothing_so_the_next_accepted_reply_is_still_the_first()
    {
        using var h = new SessionHost();
        h.Login.OnLoginResp(SessionHost.Reply(err: "server busy"));
        // A rejected reply ends in one tip: the count stays 0, nothing is posted, and the cache
        // still gives -1, its value when no uid has been stored.
        Assert.Equal(new[] { LoginCtrl.LoginErrorTip }, h.Tips);
        Assert.Equal(0, h.Login.loginRespCount);
        Assert.Empty(h.CtrlMessages);
        Assert.Equal(-1, LoginLocalCache.GetLocalUid());

        var reply = SessionHost.Reply();
        h.Login.OnLoginResp(reply);
        // The controller writes its count onto the reply it is given. The number would be 2 here
        // if the error reply had been counted.
        Assert.Equal(1, reply.sequenceNumber);
        Assert.Contains(CtrlMsg.LoginSuccess, h.CtrlMessages);
        Assert.True(h.Login.isFirstLoginDone);
        Assert.Equal(NetState.LoginSuccess, WSNetMgr.Instance.NetState);
    }

    [Fact]
    public void The_first_reply_posts_the_first_login_and_later_ones_the_relogin_with_the_count()
    {
        using var h = new SessionHost();
        object? reloginArg = null;
        // The recorded message list is compared by name only, so a separate listener is needed to
        // catch the argument sent with Relogin.
        Action<object?> onRelogin = a => reloginArg = a;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.Relogin, onRelogin);
        try
        {
            h.Login.OnLoginResp(SessionHost.Reply());
            h.Login.OnLoginResp(SessionHost.Reply(uid: 43, token: "tok-43"));
        }
        finally { CtrlDispatcher.Instance.RemoveListener(CtrlMsg.Relogin, onRelogin); }

        // Order is checked on the first four messages because the second reply adds its own behind
        // them; its Relogin must be the very last one.
        Assert.Equal(new[] { CtrlMsg.InfoSwitchChanged, CtrlMsg.InfoReceived, CtrlMsg.LoginProcessed, CtrlMsg.LoginSuccess }, h.CtrlMessages.Take(4));
        Assert.Equal(CtrlMsg.Relogin, h.CtrlMessages[^1]);
        Assert.Equal(2, reloginArg);
        // The two stores part ways on a relogin: the local cache keeps uid 42 and its token from
        // the first reply, while the model, LoginUserInfo and the bridge move on to 43.
        Assert.Equal(42, LoginLocalCache.GetLocalUid());
        Assert.Equal("tok-42", LoginLocalCache.GetToken());
        Assert.Equal(43, h.Model.loginData!.uid);
        Assert.Equal("43", LoginCtrl.LoginUserInfo!.uid);
        Assert.Contains(("SendUID", "43"), h.Channel.Calls);
    }

    /// <summary>
    /// Columns are the update mode, whether the game has started, whether LoginSuccess is expected
    /// at once, and whether update checks are on. With checks on, mode 3 holds the login through
    /// the forced dialog, and mode 2 holds it only before the game has started.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, true)]
    [InlineData(3, false, false, true)]
    [InlineData(2, false, false, true)]
    [InlineData(2, true, true, true)]
    [InlineData(3, false, true, false)]   // update checks switched off: no prompt, the login goes on
    [InlineData(2, false, true, false)]
    public void The_update_mode_decides_whether_the_first_login_goes_on_at_once(int mode, bool gameStarted, bool processed, bool check)
    {
        using var h = new SessionHost();
        AppConst.IsCheckApkUpdate = check;
        Action? continueLogin = null;
        // Keeps the close callback instead of calling it, so the prompt counts as still open until
        // the test decides otherwise. A null callback afterwards means no optional prompt was
        // requested.
        LoginCtrl.OptionalUpdatePrompt = (_, onClose) => continueLogin = onClose;
        object? forced = null;
        // A prompt that opens sets the update-prompt flag, and that holds the login.
        Action<object?> onForced = a => { forced = a; CommonConst.SetUpdatePromptOpen(true); };
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.ShowForceUpdateDialog, onForced);
        NetSendGate.IsGameStarted = gameStarted;
        try
        {
            h.Login.OnLoginResp(SessionHost.Reply(upgradeMode: mode));
        }
        finally
        {
            // Runs even when the reply throws, so neither the listener nor the update-prompt flag
            // stays set in static state for a later test.
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.ShowForceUpdateDialog, onForced);
            CommonConst.Reset();
        }

        Assert.Equal(processed, h.CtrlMessages.Contains(CtrlMsg.LoginSuccess));
        Assert.Equal(check && mode == 3, forced is Update { mode: 3 });
        Assert.Equal(!processed, h.Login.isWaitingUpdatePrompt);
        Assert.Equal(check && mode == 2 && !gameStarted, continueLogin is not null);
        // Only the row with mode 2, game not started and checks on gets past this point; it goes
        // on to test what happens while the prompt is open.
        if (continueLogin is null) return;

        // A second reply during the wait raises the count to 2 but posts no Relogin, because the
        // first login has not finished. Closing the prompt then completes it as a first login.
        h.Login.OnLoginResp(SessionHost.Reply());
        Assert.Equal(2, h.Login.loginRespCount);
        Assert.DoesNotContain(CtrlMsg.Relogin, h.CtrlMessages);
        continueLogin();
        Assert.Contains(CtrlMsg.LoginSuccess, h.CtrlMessages);
        Assert.False(h.Login.isWaitingUpdatePrompt);
    }

    [Fact]
    public void A_reply_without_statistics_sets_the_session_time_but_keeps_the_counters()
    {
        using var h = new SessionHost();
        h.Model.onlineDay = 4;
        var reply = SessionHost.Reply();
        // Missing statistics make the model set-up fail partway: the error is logged and
        // InfoReceived is not posted, yet the session time is set and the login still reaches
        // LoginSuccess.
        reply.data!.statis = null;
        h.Login.OnLoginResp(reply);

        Assert.Equal(4, h.Model.onlineDay);
        Assert.NotEqual(0, h.Model.sessionStartTime);
        Assert.DoesNotContain(CtrlMsg.InfoReceived, h.CtrlMessages);
        Assert.Contains(h.Game.Errors, e => e.StartsWith("[LoginCtrl]InitModelData Exception: ", StringComparison.Ordinal));
        Assert.Contains(CtrlMsg.LoginSuccess, h.CtrlMessages);
    }

    [Fact]
    public void The_operation_settings_reach_the_bridge_by_key_and_net_options_only_with_the_exchange_open()
    {
        using var h = new SessionHost();
        var reply = SessionHost.Reply();
        // Values reach the bridge as compact JSON text, so an object with a = 1 arrives as
        // {"a":1}. An entry whose value is null must produce no call. The closed-switch case for
        // net_opt is covered by the exchange switch test below.
        reply.data!.pg_setting = new JsonObject { ["version"] = "2", ["ads_video"] = new JsonObject { ["a"] = 1 }, ["net_opt"] = new JsonArray(1), ["sdk_config"] = null };
        h.Login.OnLoginResp(reply);
        Assert.Contains(("ads_video", "{\"a\":1}"), h.Channel.Calls);
        Assert.Contains(("net_opt", "[1]"), h.Channel.Calls);
        Assert.DoesNotContain(h.Channel.Calls, c => c.Call == "sdk_config");
    }

    [Fact]
    public void The_request_carries_the_cached_identity_or_none()
    {
        using var h = new SessionHost();
        var data = new C2S_reg_login_data();
        // Before any login the request must say that no identity exists: uid -1 and a null token.
        LoginRequestMsgData.Init(data);
        Assert.Equal(-1, data.uid);
        Assert.Null(data.token);
        // The desktop bridge has no device identities: the request carries empty ones and nothing is reported as failed.
        Assert.NotNull(data.ids);
        Assert.Empty(h.Game.Errors);
        Assert.Equal("0", data.pg_setting_version);
        Assert.Equal("android", data.device!.os);
        Assert.Equal("1.0.0", data.pgverstring);

        h.Login.OnLoginResp(SessionHost.Reply());
        // Assigns a fresh object inside the call, so uid 42 and its token can only come from the
        // cache and not from the earlier Init.
        LoginRequestMsgData.Init(data = new C2S_reg_login_data());
        Assert.Equal(42, data.uid);
        Assert.Equal("tok-42", data.token);
    }

    [Fact]
    public void Without_a_server_address_the_login_is_offline_at_once_even_without_caches()
    {
        using var h = new SessionHost();
        Assert.False(h.Login.Connect());
        // LoginProcessed is filtered out because it may be posted as well; what remains must be
        // exactly one OfflineLogin.
        Assert.Equal(new[] { CtrlMsg.OfflineLogin }, h.CtrlMessages.Where(m => m != CtrlMsg.LoginProcessed));
        Assert.True(h.Weak.IsOfflineLogin);
        Assert.True(h.Login.isOfflineLoginDone);
        Assert.True(NetSendGate.IsLoginReady);
        // Login data exists although neither a server nor a cache supplied any, and the config
        // hash falls back to the built-in one.
        Assert.NotNull(h.Model.loginData);
        Assert.Equal(AppConst.BuiltInConfigHash, AppConst.ConfigServerHash);
    }

    [Fact]
    public void After_an_offline_login_a_later_online_reply_is_counted_and_dropped()
    {
        using var h = new SessionHost();
        h.Login.Connect();
        // Clears the offline flag first, which shows that the drop does not depend on it: a
        // finished offline login is enough.
        h.Weak.SetOfflineLogin(false);
        h.CtrlMessages.Clear();
        h.Login.OnLoginResp(SessionHost.Reply(uid: 9));
        // The offline login took count 1, so the dropped reply makes it 2.
        Assert.Equal(2, h.Login.loginRespCount);
        Assert.Empty(h.CtrlMessages);
        Assert.NotEqual(9, h.Model.loginData!.uid);
    }

    /// <summary>
    /// Each row holds the pushed JSON, the expected number of InfoReceived messages and whether
    /// InfoSwitchChanged is posted. The switch message follows the presence of is_open_exchange, so
    /// "False" posts it too.
    /// </summary>
    public static TheoryData<string, int, bool> InfoPushes => new()
    {
        { """{"reg_country":"BR"}""", 1, false },
        { """{"is_open_exchange":"true","reg_country":"BR"}""", 1, true },
        { """{"is_open_exchange":"False"}""", 1, true },
        { """{"channel":"c","login_time":"soon","reg_country":"BR"}""", 1, false },
    };

    [Theory]
    [MemberData(nameof(InfoPushes))]
    public void An_info_push_applies_its_members_in_order_and_announces_the_refresh(string json, int refreshes, bool switchPosted)
    {
        using var h = new SessionHost();
        h.Info.OnS2C_info(new S2C_InvokeInfo { data = JsonNode.Parse(json) });
        var info = h.Model.loginData!.info!;
        Assert.Equal(refreshes, h.CtrlMessages.Count(m => m == CtrlMsg.InfoReceived));
        Assert.Equal(switchPosted, h.CtrlMessages.Contains(CtrlMsg.InfoSwitchChanged));
        // This check must come before the one for BR, since the row with "soon" contains both.
        // Members are applied in order: channel is set, login_time cannot be read from "soon", and
        // reg_country after it stays null, yet the refresh is still announced once.
        if (json.Contains("soon", StringComparison.Ordinal))
        {
            Assert.Equal("c", info.channel);
            Assert.Null(info.reg_country);
            Assert.Contains(h.Game.Errors, e => e.StartsWith("[InfoCtrl] ", StringComparison.Ordinal));
        }
        else if (json.Contains("BR", StringComparison.Ordinal)) Assert.Equal("BR", info.reg_country);
        if (json.Contains("\"true\"", StringComparison.Ordinal)) Assert.True(info.is_open_exchange);
    }

    [Fact]
    public void The_exchange_switch_hands_net_options_to_the_bridge_only_when_it_opens()
    {
        using var h = new SessionHost();
        h.Model.loginData = new S2C_reg_login_data { uid = 5, info = new Info(), pg_setting = new JsonObject { ["net_opt"] = new JsonObject { ["x"] = 1 } } };
        h.Info.OnS2C_info(new S2C_InvokeInfo { data = JsonNode.Parse("""{"is_open_exchange":"false"}""") });
        Assert.DoesNotContain(h.Channel.Calls, c => c.Call == "net_opt");
        // The switch text is read without regard to case, and opening it hands over the net_opt
        // already held in the login data; the push itself carries none.
        h.Info.OnS2C_info(new S2C_InvokeInfo { data = JsonNode.Parse("""{"is_open_exchange":"TRUE"}""") });
        Assert.Contains(("net_opt", "{\"x\":1}"), h.Channel.Calls);

        // Three unusable pushes follow: one with an error, one without data and one whose data is
        // an array. None may announce a refresh, so the count stays at the 2 from the valid pushes
        // above.
        h.Info.OnS2C_info(new S2C_InvokeInfo { err = "nope", data = new JsonObject() });
        h.Info.OnS2C_info(new S2C_InvokeInfo());
        h.Info.OnS2C_info(new S2C_InvokeInfo { data = new JsonArray(1) });
        Assert.Contains(h.Game.Errors, e => e == "[InfoCtrl] jObject is null.");
        Assert.Equal(2, h.CtrlMessages.Count(m => m == CtrlMsg.InfoReceived));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_channel_login_closes_the_login_window_only_when_it_succeeded(bool success, int expected)
    {
        using var h = new SessionHost();
        // Calls the channel handler directly with the result, so no sign-in takes place;
        // BindSuccess is posted once on success and not at all on failure.
        ChannelMsg_CommonCtrl.Instance!.OnLoginBindToken(new FirebaseUserInfo { isSuccess = success });
        Assert.Equal(expected, h.CtrlMessages.Count(m => m == CtrlMsg.BindSuccess));
    }
}
