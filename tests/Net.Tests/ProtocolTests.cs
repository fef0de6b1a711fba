/*
 * Drives the client protocol through a fake socket and checks what it sends, what it dispatches
 * and when it closes. The constructor hooks up listeners that fill two shared lists: `_events`
 * holds sends and string events in the order they happen, `_received` the typed replies and
 * pushes. Tests that need a working connection run `Handshake` first and then feed golden or
 * hand-built frames. String events are there as soon as `Feed` returns, while typed messages reach
 * `_received` only once `_h.Frames()` has run.
 */
using System.Text;
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;
using Velmora.Client;

namespace Net.Tests;

/// <summary>The per-connection protocol over a fake socket: handshake, requests and replies, pushes, kicks.</summary>
public sealed class ProtocolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// dispatchers and `TimeMgr` are used.
    /// </summary>
    private readonly NetHost _h = new();
    /// <summary>
    /// The fake socket writes its "send:" entries into this same list, so one comparison shows how
    /// sends and callbacks interleave.
    /// </summary>
    private readonly List<string> _events = new();
    private readonly List<BaseS2CJsonProto> _received = new();
    private readonly FakeSocket _socket;

    public ProtocolTests()
    {
        _socket = new FakeSocket(_events);
        CtrlStringDispatcher.Instance.AddListener(Protocol.HeartBeatSuccessEvent, _ => _events.Add("HeartBeat_Success"));
        CtrlStringDispatcher.Instance.AddListener(Protocol.HeartbeatEvent, body => _events.Add("heartbeat:" + body));
        // Just these three reply types are recorded; a test that expects another type must add its
        // name here, or `_received` stays empty.
        foreach (var name in new[] { "S2C_goodsList", "S2C_getMainInfo", "S2C_InvokeUpdateCoin" })
            WSNetDispatcher.Instance!.AddListener(name, _received.Add);
        // Pushes get their type from the route, so the routes must be registered before a push is
        // fed. `The_first_registration_of_a_push_route_wins` also counts on this being the earlier
        // registration.
        ConnectStrategy.RegisterPushRoutes(_socket);
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Brings the socket to the working state. It leaves two frames in `Sent` and four entries in
    /// `_events`, which is why later checks look at the last element or compare counts.
    /// </summary>
    private void Handshake()
    {
        Assert.True(_socket.StartProtocol(null, _ => _events.Add("callback")));
        Assert.True(_socket.Feed(Golden.Frame("handshake_reply")));
    }

    /// <summary>
    /// Packs any text as a handshake package, so a reply can be varied without a golden frame for
    /// each case.
    /// </summary>
    private static byte[] HandshakeReply(string json) => PackageProtocol.encode(PackageType.PKG_HANDSHAKE, Encoding.UTF8.GetBytes(json));

    [Fact]
    public void Handshake_sends_the_request_then_the_ack_before_the_callback_and_then_HeartBeat_Success()
    {
        Handshake();
        Assert.Equal(Golden.Frame("handshake_request"), _socket.Sent[0]);
        Assert.Equal(Golden.Frame("handshake_ack"), _socket.Sent[1]);
        // The ack goes out before the callback runs, so a request made inside the callback follows
        // the ack on the wire.
        Assert.Equal(new[] { "send:PKG_HANDSHAKE", "send:PKG_HANDSHAKE_ACK", "callback", "HeartBeat_Success" }, _events);
        Assert.Equal(ProtocolState.working, _socket.Protocol.State);
        // 15 is also the value `TimeMgr` starts with; the theory on heartbeat values below uses 30
        // and 20 to tell a value that was read from the default.
        Assert.Equal(15, TimeMgr.Instance.HeartbeatInterval);
    }

    /// <summary>
    /// The cases are a code other than 200, no code, no `sys`, a route dictionary with text where
    /// the code belongs, and text that is not JSON. Each one gives exactly one error and one close,
    /// and the start callback is not run.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":500,\"sys\":{}}")]
    [InlineData("{\"sys\":{}}")]
    [InlineData("{\"code\":200}")]
    [InlineData("{\"code\":200,\"sys\":{\"dict\":{\"a\":\"x\"}}}")]
    [InlineData("not json")]
    public void A_bad_handshake_reply_ends_the_connection_with_1006(string reply)
    {
        _socket.StartProtocol(null, _ => _events.Add("callback"));
        Assert.False(_socket.Feed(HandshakeReply(reply)));
        Assert.Equal(Protocol.ProcessMessageError, Assert.Single(_socket.Errors));
        Assert.Equal(WebSocketCloseCode.Abnormal, Assert.Single(_socket.Closes).Code);
        Assert.DoesNotContain("callback", _events);
    }

    /// <summary>
    /// A number (30) and a numeric text ("20") are both taken. "soon" and 0 fall back to 15 with a
    /// logged error, and a missing value falls back to 15 silently. An unusable interval does not
    /// fail the handshake: the callback still runs.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":200,\"sys\":{\"heartbeat\":30}}", 30, false)]
    [InlineData("{\"code\":200,\"sys\":{\"heartbeat\":\"20\"}}", 20, false)]
    [InlineData("{\"code\":200,\"sys\":{\"heartbeat\":\"soon\"}}", 15, true)]
    [InlineData("{\"code\":200,\"sys\":{\"heartbeat\":0}}", 15, true)]
    [InlineData("{\"code\":200,\"sys\":{}}", 15, false)]
    public void The_heartbeat_interval_comes_from_the_reply_when_readable(string reply, long interval, bool logged)
    {
        _socket.StartProtocol(null, _ => _events.Add("callback"));
        Assert.True(_socket.Feed(HandshakeReply(reply)));
        Assert.Equal(interval, TimeMgr.Instance.HeartbeatInterval);
        Assert.Equal(logged, _h.Errors.Any(e => e.Contains("[Protocol] heartbeat is error.")));
        Assert.Contains("callback", _events);
    }

    [Fact]
    public void A_request_before_the_handshake_is_dropped_and_its_id_used_up()
    {
        _socket.StartProtocol(null, null);
        _socket.Request("user.handler.goodsList", "S2C_goodsList", new JsonObject());
        // The single frame is the handshake request, so the early request was neither sent nor
        // queued. Its id 1 is not given back, and the counter stands at 2.
        Assert.Single(_socket.Sent);
        Assert.Equal(2u, _socket.RequestId);
    }

    [Fact]
    public void A_response_reaches_the_listener_of_its_bound_type_on_the_main_thread()
    {
        Handshake();
        _socket.Request("user.handler.goodsList", "S2C_goodsList", SerializeUtil.ParseJObject("{\"types\":[\"exchange\",\"iap\",\"subscribe\"]}"));
        Assert.Equal(Golden.Frame("request_id1_compressed_goodsList"), _socket.Sent[^1]);
        Assert.True(_socket.Feed(Golden.Frame("response_id1_goodsList")));
        // `Feed` only queues the typed reply; the listener is called when frames run, which keeps
        // it on the main thread.
        Assert.Empty(_received);
        _h.Frames();
        var reply = Assert.IsType<S2C_goodsList>(Assert.Single(_received));
        Assert.NotNull(reply.data?.iap);
        Assert.True(string.IsNullOrEmpty(reply.err));
        // The pending entry that ties id 1 to its reply type is removed once the response is read.
        Assert.Equal(0, _socket.Protocol.PendingTypeCount);
    }

    [Fact]
    public void An_error_response_carries_the_message_as_err_and_the_whole_text()
    {
        Handshake();
        // The golden error answers id 128, so ids 1 to 128 must have been handed out first. 128 is
        // also the first id whose varint takes two bytes (80 01).
        for (uint i = 1; i <= 128; i++) _socket.Request("user.handler.logicInvoke", "S2C_getMainInfo", new JsonObject());
        Assert.True(_socket.Feed(Golden.Frame("response_id128_error")));
        _h.Frames();
        var reply = Assert.IsType<S2C_getMainInfo>(Assert.Single(_received));
        Assert.Equal("server busy", reply.err);
        Assert.Contains("\"code\":500", reply.rawJson);
    }

    [Fact]
    public void A_response_for_an_id_never_sent_ends_the_connection()
    {
        Handshake();
        // Six requests use up ids 1 to 6. The hand-built response has the head byte 0x04, id 7 and
        // the body "{}", so no pending request matches it.
        for (int i = 0; i < 6; i++) _socket.Request("a", "S2C_goodsList", new JsonObject());
        var response = PackageProtocol.encode(PackageType.PKG_DATA, new byte[] { 0x04, 0x07, 0x7B, 0x7D });
        Assert.False(_socket.Feed(response));
        Assert.Equal(WebSocketCloseCode.Abnormal, Assert.Single(_socket.Closes).Code);
    }

    [Fact]
    public void A_push_is_wrapped_as_a_successful_reply_of_its_registered_type()
    {
        Handshake();
        Assert.True(_socket.Feed(Golden.Frame("push_uncompressed_acct")));
        Assert.True(_socket.Feed(Golden.Frame("push_compressed_acct")));
        _h.Frames();
        Assert.Equal(2, _received.Count);
        // The two frames write the route differently, yet both must give the same type and text.
        // The pushed body {"coin":5} ends up under `data` beside a SUCCESS message, so listeners
        // read a push just like a reply.
        foreach (var r in _received)
        {
            var push = Assert.IsType<S2C_InvokeUpdateCoin>(r);
            Assert.Equal("{\"message\":\"SUCCESS\",\"data\":{\"coin\":5}}", push.rawJson);
            Assert.Equal(5, (int)push.data!["coin"]!);
            Assert.True(string.IsNullOrEmpty(push.err));
        }
    }

    [Fact]
    public void A_session_timeout_push_produces_nothing_and_a_push_of_an_unknown_route_is_dropped()
    {
        Handshake();
        var route = Encoding.UTF8.GetBytes(Protocol.SessionHeartbeatTimeoutRoute);
        // Layout of a push with a plain route: head byte 0x06, one byte for the route length, the
        // route bytes, then the body, here "{}".
        Assert.True(_socket.Feed(PackageProtocol.encode(PackageType.PKG_DATA, new byte[] { 0x06, (byte)route.Length }.Concat(route).Concat("{}"u8.ToArray()).ToArray())));
        // The route here is the single letter "z" (0x7A). Nothing is registered for it, so an
        // error naming the route is logged while the connection stays open and `Feed` still
        // succeeds.
        Assert.True(_socket.Feed(PackageProtocol.encode(PackageType.PKG_DATA, new byte[] { 0x06, 1, 0x7A, 0x7B, 0x7D })));
        _h.Frames();
        Assert.Empty(_received);
        Assert.Empty(_socket.Closes);
        Assert.Contains(_h.Errors, e => e.Contains("route :z"));
    }

    [Fact]
    public void A_server_heartbeat_raises_heartbeat_with_its_body_text()
    {
        Handshake();
        Assert.True(_socket.Feed(Golden.Frame("heartbeat_server")));
        // The body is passed on as raw text, not parsed. The last entry is read because the
        // handshake has already left its own.
        Assert.Equal("heartbeat:{\"ts\":1767139200000}", _events[^1]);
    }

    [Fact]
    public void After_a_kick_nothing_more_is_sent_or_read()
    {
        Handshake();
        // Counted after the handshake, so any frame sent by the request, the notify or the
        // heartbeat below would show as a difference.
        int sent = _socket.Sent.Count;
        Assert.True(_socket.Feed(Golden.Frame("kick")));
        Assert.Equal(ProtocolState.closed, _socket.Protocol.State);
        _socket.Request("user.handler.goodsList", "S2C_goodsList", new JsonObject());
        _socket.Notify("user.handler.updatePref", new JsonObject());
        _socket.SendHeartbeat();
        Assert.Equal(sent, _socket.Sent.Count);
        // Data arriving after the kick is swallowed without an error: `Feed` returns true, but
        // nothing is dispatched even when frames run.
        Assert.True(_socket.Feed(Golden.Frame("push_compressed_acct")));
        _h.Frames();
        Assert.Empty(_received);
    }

    [Fact]
    public void The_first_registration_of_a_push_route_wins()
    {
        // The constructor has already bound this route to `S2C_InvokeUpdateCoin`; the second call
        // neither throws nor replaces it.
        _socket.RegisterPush("NOTIFY_UPDATE_USER_ACCT", "S2C_InvokeInfo");
        Assert.Equal("S2C_InvokeUpdateCoin", _socket.Protocol.ProtoTypeByRoute_s2c("NOTIFY_UPDATE_USER_ACCT"));
    }

    [Fact]
    public void A_handler_that_fails_on_a_message_reports_an_error_and_a_close_with_1006()
    {
        // Three bytes are less than the four-byte package header, so the exception thrown here is
        // the only reason for the failure. Its message becomes both the reported error and the
        // close reason.
        _socket.OnBinary += (_, _) => throw new InvalidOperationException("handler broke");
        Assert.False(_socket.Feed(new byte[] { 1, 2, 3 }));
        Assert.Equal("handler broke", Assert.Single(_socket.Errors));
        Assert.Equal((WebSocketCloseCode.Abnormal, "handler broke"), Assert.Single(_socket.Closes));
    }
}
