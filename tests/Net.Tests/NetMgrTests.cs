/*
 * Tests the network manager without a network. The constructor swaps in a factory whose first
 * FakeSocket opens and whose others fail, and ConnectAndHandshake brings the manager to a finished
 * handshake by feeding the golden reply. From there the tests look at what the socket was given to
 * send, or pass replies straight to ReceiveProtoMsg, and read the results from the states,
 * messages and log lines collected by NetHost. The login and game-start gates in NetSendGate are
 * static flags that a test sets when it needs them.
 */
using OrbitCore;
using ProjectApp.Protocol;
using Velmora.Client;

namespace Net.Tests;

/// <summary>The network manager over fake sockets: connect, gates, sends, replies, closes.</summary>
public sealed class NetMgrTests : IDisposable
{
    private readonly NetHost _h = new();
    private readonly List<FakeSocket> _sockets = new();
    private readonly List<string> _events = new();
    private int _callbacks;

    public NetMgrTests()
    {
        ChannelSettings.ServerUrls = new List<string> { "wss://127.0.0.1:1", "wss://127.0.0.1:2" };
        WSNetProxyMgr.Instance.SocketFactory = (i, url) =>
        {
            // Candidate 0 opens and the other fails, so the race has one possible winner and the
            // outcome is the same on every run.
            var s = new FakeSocket(_events, i, url) { Mode = i == 0 ? FakeConnect.Open : FakeConnect.Fail };
            _sockets.Add(s);
            return s;
        };
    }

    public void Dispose() => _h.Dispose();

    private static WSNetMgr Mgr => WSNetMgr.Instance;

    /// <summary>
    /// Returns the winning socket with the handshake complete. The fake works within the calls
    /// themselves, so no frame has to be stepped, and each use adds one to _callbacks.
    /// </summary>
    private FakeSocket ConnectAndHandshake()
    {
        Assert.True(Mgr.Connect(() => _callbacks++));
        var socket = Assert.IsType<FakeSocket>(Mgr.Socket);
        Assert.True(socket.Feed(Golden.Frame("handshake_reply")));
        return socket;
    }

    [Fact]
    public void Connect_walks_the_states_and_runs_the_callback_once_the_handshake_completes()
    {
        var socket = ConnectAndHandshake();
        // Setting the same state again is reported too, hence Connected twice, while the
        // NetConnected message is heard once.
        Assert.Equal(new[] { NetState.None, NetState.Connecting, NetState.Connected, NetState.Connected }, _h.States);
        Assert.Equal(new[] { AppMsg.NetConnecting, AppMsg.NetConnected }, _h.AppMsgs);
        Assert.Equal(1, _callbacks);
        Assert.True(Mgr.IsConnected);
        Assert.Equal("wss://127.0.0.1:1/zq6-pro/websocket/", Mgr.GetWsUrl());
        Assert.Equal(Golden.Frame("handshake_request"), socket.Sent[0]);
        Assert.True(Mgr.IsAllWss);
    }

    [Theory]
    [InlineData(false, "/zq6-pro/websocket/")]
    [InlineData(true, "/zq6-test/websocket/")]
    public void Candidate_addresses_end_in_the_path_of_the_build(bool debug, string path)
    {
        // Set after the manager was initialised, so this also shows that the path is chosen when
        // the addresses are asked for.
        _h.Channel.Debug = debug;
        Assert.All(Mgr.GetUrls(), u => Assert.EndsWith(path, u));
        Assert.Equal(2, Mgr.GetUrls().Count);
    }

    [Fact]
    public void Without_network_Connect_refuses_and_a_second_Connect_while_racing_keeps_the_first_callback()
    {
        _h.Channel.NetworkAvailable = false;
        // The three callbacks add 100, 1 and 10, so the final count tells which of them ran: 1
        // means only the one from the accepted call.
        Assert.False(Mgr.Connect(() => _callbacks += 100));
        Assert.Equal(NetState.NoNetwork, Mgr.GetState());
        _h.Channel.NetworkAvailable = true;

        WSNetProxyMgr.Instance.SocketFactory = (i, url) =>
        {
            // Hanging sockets keep the first race undecided, so the second Connect meets it while
            // it is still running.
            var s = new FakeSocket(_events, i, url) { Mode = FakeConnect.Hang };
            _sockets.Add(s);
            return s;
        };
        Assert.True(Mgr.Connect(() => _callbacks++));
        Assert.False(Mgr.Connect(() => _callbacks += 10));
        // Index 0 belongs to the accepted call, because the refused one without network created no
        // sockets.
        _sockets[0].Open();
        Assert.True(((FakeSocket)Mgr.Socket!).Feed(Golden.Frame("handshake_reply")));
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void Send_waits_for_the_login_while_ImmediateSend_goes_out_once_connected()
    {
        var socket = ConnectAndHandshake();
        int before = socket.Sent.Count;
        // The handshake alone does not open the gate for ordinary requests: Send returns false and
        // the socket's list stays as it was.
        Assert.False(new C2S_goodsList().Send());
        Assert.Equal(before, socket.Sent.Count);
        Assert.True(Mgr.ImmediateSend(new C2S_reg_login()));
        Assert.Equal(before + 1, socket.Sent.Count);
        NetSendGate.IsLoginReady = true;
        Assert.True(new C2S_goodsList().Send());
        Assert.Equal(before + 2, socket.Sent.Count);
    }

    [Fact]
    public void Unregistered_or_routeless_records_are_refused_and_the_next_request_gets_a_fresh_id()
    {
        var socket = ConnectAndHandshake();
        NetSendGate.IsLoginReady = true;
        // The record has a route, so the refusal comes from its type not being registered;
        // C2S_timer_add below is refused for want of a route.
        Assert.False(Mgr.Send(new UnknownRequest()));
        Assert.False(new C2S_timer_add().Send());
        // The refused sends have already moved the counter on. The next request takes id 2 and its
        // body starts 00 02, so an id that was used up is not given out again.
        Assert.Equal(2u, socket.RequestId);
        Assert.True(new C2S_getMainInfo().Send());
        var last = PackageProtocol.decode(socket.Sent[^1]).body;
        Assert.Equal(new byte[] { 0x00, 0x02 }, last[..2]);
    }

    [Fact]
    public void A_request_over_the_server_limit_is_refused_and_logged_and_the_link_goes_on()
    {
        var socket = ConnectAndHandshake();
        NetSendGate.IsLoginReady = true;
        var big = new C2S_preferences();
        // The value alone is as long as the limit, so the JSON and header around it push the
        // request over.
        big.data!.set!["netTimers"] = new string('t', Transporter.MaxSendLength);
        int before = socket.Sent.Count;
        Assert.False(big.Send());
        Assert.Equal(before, socket.Sent.Count);
        Assert.Contains(_h.Errors, e => e.Contains("over the server's limit of " + Transporter.MaxSendLength + " bytes; not sent", StringComparison.Ordinal));
        // 200 characters less leave room for the rest of the request, which shows that the limit
        // applies to the whole and that the link survived the refusal.
        big.data.set["netTimers"] = new string('t', Transporter.MaxSendLength - 200);
        Assert.True(big.Send());
        Assert.Equal(before + 1, socket.Sent.Count);
        Assert.True(Mgr.IsConnected);
    }

    [Fact]
    public void Requests_travel_as_their_body_and_the_reply_type_is_bound()
    {
        var socket = ConnectAndHandshake();
        NetSendGate.IsLoginReady = true;
        Assert.True(new C2S_goodsList().Send());
        // Compared byte for byte with the recorded frame, which holds id 1; this must therefore
        // stay the first request on the socket.
        Assert.Equal(Golden.Frame("request_id1_compressed_goodsList"), socket.Sent[^1]);
        Assert.True(new C2S_preferences().Send(notify: true));
        Assert.Equal(Golden.Frame("notify_updatePref"), socket.Sent[^1]);
        Assert.True(Mgr.SendHeartbeat(new C2S_heartbeat()));
        Assert.Equal(Golden.Frame("heartbeat_client"), socket.Sent[^1]);
    }

    /// <summary>
    /// Each row gives the reply's JSON, the expected err and the expected code. A missing code
    /// counts as 0 and leaves err null, and a code sent as the text "3" is read as the number 3.
    /// </summary>
    public static TheoryData<string, string?, int> Replies => new()
    {
        { "{\"code\":0,\"message\":\"SUCCESS\",\"data\":{\"orderId\":7}}", null, 0 },
        { "{\"data\":{\"orderId\":7}}", null, 0 },
        { "{\"code\":3,\"message\":\"no stock\",\"data\":{\"orderId\":7}}", "no stock", 3 },
        { "{\"code\":\"3\",\"message\":\"no stock\",\"data\":{\"orderId\":7}}", "no stock", 3 },
        // An error code without a message is an error reply with an empty message.
        { "{\"code\":3,\"data\":{\"orderId\":7}}", "", 3 },
        { "{\"code\":3,\"message\":null,\"data\":{\"orderId\":7}}", "", 3 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_is_read_into_its_record_with_err_from_a_non_zero_code(string json, string? err, int code)
    {
        var heard = new List<BaseS2CJsonProto>();
        WSNetDispatcher.Instance!.AddListener("S2C_iapOrder", heard.Add);
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject(json), "S2C_iapOrder");
        // A frame is stepped before the listener's list is checked, so a reply that is delivered
        // only from the frame loop counts as well.
        _h.Frames();
        var reply = Assert.IsType<S2C_iapOrder>(Assert.Single(heard));
        Assert.Equal(7, reply.data!.orderId);
        // IsError must follow the code and not the text: code 3 without a message gives an empty
        // err and is still an error.
        Assert.Equal((err, code, code != 0), (reply.err, reply.errCode, reply.IsError));
        // Both sides are written by the same serializer, so only the content counts and not the
        // spacing of the literal.
        Assert.Equal(SerializeUtil.ParseJObject(json).ToJsonString(), reply.rawJson);
        Assert.Equal("S2C_iapOrder", reply.type);
        Assert.NotEqual(NetState.PreferencesParseError, Mgr.GetState());
    }

    [Fact]
    public void A_bare_error_code_is_an_error_reply_and_not_an_unreadable_one()
    {
        var heard = new List<BaseS2CJsonProto>();
        WSNetDispatcher.Instance!.AddListener("S2C_reg_login", heard.Add);
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject("{\"code\":500}"), "S2C_reg_login");
        _h.Frames();
        var reply = Assert.IsType<S2C_reg_login>(Assert.Single(heard));
        // With neither message nor data in the reply, err is empty and ErrorText falls back to the
        // number, "code 500".
        Assert.Equal((true, "", "code 500"), (reply.IsError, reply.err, reply.ErrorText));
        Assert.DoesNotContain(AppMsg.ServerMessageParseError, _h.AppMsgs);
        Assert.DoesNotContain(NetState.PreferencesParseError, _h.States);
    }

    [Fact]
    public void A_login_reply_with_an_error_still_carries_its_data()
    {
        var heard = new List<BaseS2CJsonProto>();
        WSNetDispatcher.Instance!.AddListener("S2C_reg_login", heard.Add);
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject("{\"code\":0,\"data\":{\"uid\":42,\"token\":\"t0k\",\"acct\":{\"coin\":3},\"info\":{\"is_open_exchange\":true}}}"), "S2C_reg_login");
        // Code 9 marks a failure, yet uid 42 must still be readable, so the data may not be
        // skipped when the code is not zero.
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject("{\"code\":9,\"message\":\"banned\",\"data\":{\"uid\":42}}"), "S2C_reg_login");
        _h.Frames();
        var ok = Assert.IsType<S2C_reg_login>(heard[0]);
        Assert.Equal(3, ok.data!.acct!.coin);
        Assert.True(ok.data.info!.is_open_exchange);
        Assert.Null(ok.err);
        var failed = Assert.IsType<S2C_reg_login>(heard[1]);
        Assert.Equal("banned", failed.err);
        Assert.Equal(42, failed.data!.uid);
    }

    /// <summary>
    /// Two ways to be unreadable: a text where orderId needs a number, and an array where the code
    /// should be.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"data\":{\"orderId\":\"seven\"}}")]
    [InlineData("{\"code\":[1],\"data\":{}}")]
    public void An_unreadable_reply_is_dropped_and_before_the_game_starts_reported(string json)
    {
        _h.Channel.Debug = true;
        var heard = new List<BaseS2CJsonProto>();
        WSNetDispatcher.Instance!.AddListener("S2C_iapOrder", heard.Add);
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject(json), "S2C_iapOrder");
        _h.Frames();
        Assert.Empty(heard);
        Assert.Equal(NetState.PreferencesParseError, Mgr.GetState());
        Assert.Contains(AppMsg.ServerMessageParseError, _h.AppMsgs);
        Assert.Contains(_h.Errors, e => e.StartsWith("[WSNetMgr]ReceiveProtoMsg: 0 S2C_iapOrder Exception: "));

        // Cleared so that the second half sees only new states: once the game has started, the
        // same bad reply must not change the state.
        _h.States.Clear();
        NetSendGate.IsGameStarted = true;
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject(json), "S2C_iapOrder");
        Assert.Empty(_h.States);
    }

    [Fact]
    public void A_reply_of_an_unregistered_type_is_dropped_without_a_state_change()
    {
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject("{\"code\":0}"), "S2C_nothing");
        // An empty type name takes the same quiet way out as an unknown one.
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject("{\"code\":0}"), "");
        Assert.Empty(_h.States);
    }

    [Fact]
    public void Tokens_and_user_ids_never_reach_the_log()
    {
        _h.Channel.Debug = true;
        Mgr.ReceiveProtoMsg(SerializeUtil.ParseJObject("{\"code\":0,\"data\":{\"uid\":\"4242\",\"token\":\"s3cr3t\"}}"), "S2C_reg_login");
        var socket = ConnectAndHandshake();
        var login = new C2S_reg_login();
        login.data.uid = 4242;
        login.data.token = "s3cr3t";
        // The 300-character route makes the send fail with an exception, which drives the error
        // log line while the record holds the token and the id.
        login.route = "r".PadRight(300, 'r');
        Assert.False(Mgr.ImmediateSend(login));
        // The handshake request is already in Sent, so this shows that the socket was in use
        // before the log is searched.
        Assert.NotEmpty(socket.Sent);
        Assert.Contains(_h.Errors, e => e.StartsWith("[WSNetMgr]ImmediateSend C2S_reg_login Exception: "));
        // Searches every captured line and not only the errors, for the reply read above as well
        // as the failed send.
        Assert.DoesNotContain(_h.AllLines, l => l.Contains("s3cr3t") || l.Contains("4242"));
    }

    [Fact]
    public void A_server_close_ends_the_link_and_a_socket_error_reports_Exception()
    {
        var socket = ConnectAndHandshake();
        socket.ServerClose(WebSocketCloseCode.Away);
        Assert.Equal(NetState.Closed, Mgr.GetState());
        Assert.Null(Mgr.Socket);
        Assert.Contains(AppMsg.NetClosed, _h.AppMsgs);

        // The manager let go of the first socket at the close, so a second Connect is accepted and
        // gets a new one.
        var second = ConnectAndHandshake();
        // Called on a link that is already open, so it acts as a socket error in mid-session and
        // not as a failed connect.
        second.Refuse("reset by peer");
        Assert.Equal(NetState.Exception, Mgr.GetState());
        Assert.Contains(AppMsg.NetError, _h.AppMsgs);
        Assert.Contains(_h.Errors, e => e == "[WSNetMgr]OnWebSocketError\nreset by peer");
    }

    [Fact]
    public void Network_lost_closes_only_a_link_that_was_started()
    {
        // Sent before any Connect: with no link started, the message must leave the state
        // untouched.
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkLost, null);
        _h.Frames();
        Assert.Empty(_h.States);
        ConnectAndHandshake();
        NetSendGate.IsLoginReady = true;
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkLost, null);
        _h.Frames();
        Assert.Equal(NetState.Closed, Mgr.GetState());
        // Closing the link also shuts the login gate, so requests are held back until the next
        // login.
        Assert.False(NetSendGate.IsLoginReady);
    }

    [Fact]
    public void When_every_address_fails_the_state_is_Exception()
    {
        WSNetProxyMgr.Instance.SocketFactory = (i, url) => new FakeSocket(_events, i, url) { Mode = FakeConnect.Fail };
        // True only says that the attempt began; the fakes fail at once, so the state is already
        // Exception when Connect returns.
        Assert.True(Mgr.Connect(() => _callbacks++));
        Assert.Equal(NetState.Exception, Mgr.GetState());
        Assert.False(Mgr.IsConnecting);
        Assert.Equal(0, _callbacks);
        // The failure message reaches its listeners through the frame loop, so one frame is
        // stepped before looking for it.
        _h.Frames();
        Assert.Contains(AppMsg.NetConnectFailed, _h.AppMsgs);     // so that the reconnect path goes on
    }

    private sealed class UnknownBody
    {
        public int n = 1;
    }

    private sealed class UnknownRequest : C2SJsonProto<UnknownBody>
    {
        public UnknownRequest()
        {
            // The name is set but not registered with the manager, which is what makes Send refuse
            // this record.
            type = nameof(UnknownRequest);
            route = "user.handler.unknown";
        }
    }
}
