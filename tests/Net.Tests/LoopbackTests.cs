/*
 * Runs WebSocketClient, and in the last test the whole network manager, against LoopbackServer
 * over real sockets. Client subscribes to the open, error and close events and writes them as text
 * into _events, so a test can check both their content and their order. Because the work happens
 * on other threads, the tests poll with Until, or with FramesUntil where the engine's frames must
 * be stepped, before they assert. The client tests follow one order: connect, wait for the
 * opening, call StartReceive, then exchange data.
 */
using System.Collections.Concurrent;
using OrbitCore;
using ProjectApp.Protocol;
using Velmora.Client;

namespace Net.Tests;

/// <summary>The real transport against a WebSocket server on loopback.</summary>
public sealed class LoopbackTests : IDisposable
{
    private readonly NetHost _h = new();
    /// <summary>
    /// A concurrent queue, since the client's events may be raised on a thread other than the
    /// test's.
    /// </summary>
    private readonly ConcurrentQueue<string> _events = new();

    public void Dispose()
    {
        // The limit is static and one test lowers it to 1000, so it is put back to 8 MiB before
        // other tests use the client.
        WebSocketClient.MaxMessageLength = 8 * 1024 * 1024;
        _h.Dispose();
    }

    private WebSocketClient Client(string url)
    {
        var c = new WebSocketClient(url + "/ws/");
        c.OnOpen += _ => _events.Enqueue("open");
        c.OnError += (_, text) => _events.Enqueue("error:" + text);
        c.OnClose += (_, code, reason) => _events.Enqueue("close:" + (int)code + ":" + reason);
        return c;
    }

    private static Task<bool> Until(Func<bool> condition) => LoopbackServer.Until(condition);

    [Theory]
    [InlineData("http://127.0.0.1:1/", "http")]
    [InlineData("ftp://127.0.0.1/", "ftp")]
    public void An_address_that_is_not_ws_or_wss_fails_at_construction(string url, string scheme)
    {
        var e = Assert.Throws<ArgumentException>(() => new WebSocketClient(url));
        Assert.StartsWith("Unsupported protocol: " + scheme, e.Message);
    }

    [Fact]
    public async Task A_large_message_arrives_once_whole_and_sends_keep_their_order()
    {
        await using var server = new LoopbackServer { AutoReply = false };
        var client = Client(server.Url);
        var binaries = new ConcurrentQueue<byte[]>();
        client.OnBinary += (_, b) => binaries.Enqueue(b);
        client.Connect();
        // Both ends have to be ready: the client can report its opening before the server has
        // published its socket, and SendAsync throws without one.
        Assert.True(await Until(() => _events.Contains("open") && server.Socket is not null));
        client.StartReceive();

        var big = new byte[100_000];
        new Random(7).NextBytes(big);
        // 100,000 bytes in frames of 16,000 make six full frames and one of 4,000, yet OnBinary
        // must be raised once with the whole array.
        await server.SendAsync(big, frame: 16_000);
        Assert.True(await Until(() => binaries.Count == 1));
        Assert.Equal(big, binaries.Single());

        client.Send(new byte[] { 1 });
        client.Send(new byte[] { 2, 2 });
        client.Send(new byte[] { 3, 3, 3 });
        // An empty send is expected to put no message on the wire, so the server's count is three
        // after four calls.
        client.Send(Array.Empty<byte>());
        Assert.True(await Until(() => server.Received.Count == 3));
        // The messages differ in length, so the lengths alone show that they arrived in the order
        // sent.
        Assert.Equal(new[] { 1, 2, 3 }, server.Received.Select(m => m.Length));

        client.CloseSocket();
        Assert.True(await Until(() => server.ClientCloseStatus is not null));
        Assert.Equal(System.Net.WebSockets.WebSocketCloseStatus.NormalClosure, server.ClientCloseStatus);
    }

    [Fact]
    public async Task A_server_close_with_an_unknown_status_is_reported_as_1004()
    {
        await using var server = new LoopbackServer { AutoReply = false };
        var client = Client(server.Url);
        client.Connect();
        Assert.True(await Until(() => _events.Contains("open") && server.Socket is not null));
        client.StartReceive();
        await server.CloseAsync(4000);
        Assert.True(await Until(() => _events.Any(e => e.StartsWith("close:"))));
        // The server sent 4000 with the reason "bye"; the client reports neither, but 1004 and a
        // fixed text. Single also proves that the close was reported once.
        Assert.Equal("close:1004:WebSocketMessageType.Close", _events.Single(e => e.StartsWith("close:")));
        Assert.True(await Until(() => client.IsDisposed));
        // Closing a client that is already disposed, even twice, must not throw.
        client.CloseSocket();
        client.CloseSocket();
    }

    [Fact]
    public async Task A_failing_subscriber_reports_an_error_and_a_1006_close_and_the_link_closes()
    {
        await using var server = new LoopbackServer { AutoReply = false };
        var client = Client(server.Url);
        // The exception is thrown inside the client's own event call, so it tests what the client
        // does with a subscriber's failure.
        client.OnBinary += (_, _) => throw new InvalidOperationException("cannot read");
        client.Connect();
        Assert.True(await Until(() => _events.Contains("open") && server.Socket is not null));
        client.StartReceive();
        await server.SendAsync(new byte[] { 9 });
        Assert.True(await Until(() => _events.Any(e => e.StartsWith("close:"))));
        // The whole queue is compared, which fixes the order, error before close, and rules out a
        // second report of either.
        Assert.Equal(new[] { "open", "error:cannot read", "close:1006:cannot read" }, _events);
        Assert.True(await Until(() => client.IsDisposed));
    }

    [Fact]
    public async Task An_oversized_message_is_refused_with_a_clean_1009_close()
    {
        // Lowered before connecting; Dispose restores it even when the test fails.
        WebSocketClient.MaxMessageLength = 1000;
        await using var server = new LoopbackServer { AutoReply = false };
        var client = Client(server.Url);
        int binaries = 0;
        client.OnBinary += (_, _) => binaries++;
        client.Connect();
        Assert.True(await Until(() => _events.Contains("open") && server.Socket is not null));
        client.StartReceive();
        // The total passes 1000 bytes with the second frame (1400), long before the frame that
        // ends the message.
        await server.SendAsync(new byte[5000], frame: 700);
        Assert.True(await Until(() => _events.Any(e => e.StartsWith("close:"))));
        Assert.StartsWith("close:1009:", _events.Single(e => e.StartsWith("close:")));
        Assert.Equal(0, binaries);
        // The refusal has to reach the peer as well: the server's receive loop records the status
        // from the client's close frame.
        Assert.True(await Until(() => server.ClientCloseStatus is not null));
        Assert.Equal(System.Net.WebSockets.WebSocketCloseStatus.MessageTooBig, server.ClientCloseStatus);
        Assert.Contains(_h.Errors, e => e.StartsWith("[WebSocketClient]Message over 1000 bytes refused."));
    }

    [Fact]
    public async Task Sends_that_meet_the_clients_own_close_are_dropped_without_an_error()
    {
        var errors = new ConcurrentQueue<string>();
        // Keeps only the client's own errors, so that other engine log lines cannot fail the test.
        void OnLog(string message, string stack, Engine.Logging.LogType type)
        {
            if (type == Engine.Logging.LogType.Error && message.Contains("[WebSocketClient]")) errors.Enqueue(message);
        }
        Engine.Logging.EngineLog.MessageReceived += OnLog;
        try
        {
            await using var server = new LoopbackServer { AutoReply = false };
            var client = Client(server.Url);
            client.Connect();
            Assert.True(await Until(() => _events.Contains("open")));
            client.StartReceive();
            client.CloseSocket();
            // The close has already begun, so these sends run into a socket that is closing or
            // closed; each must be dropped quietly.
            for (int i = 1; i <= 20; i++) client.Send(new byte[] { (byte)i });
            Assert.True(await Until(() => client.State == WebSocketClientState.Closed));
            // Errors from sends still in flight could be logged after the state turns Closed, so
            // the check waits a little longer.
            await Task.Delay(200, TestContext.Current.CancellationToken);
            // The log event is static: the handler is removed in the finally block, or it would go
            // on listening during later tests.
            Assert.Empty(errors);
        }
        finally { Engine.Logging.EngineLog.MessageReceived -= OnLog; }
    }

    [Fact]
    public async Task A_refused_connection_reports_an_error_and_1006()
    {
        int port;
        // Starting and disposing a server yields a port number on which nothing listens any more.
        await using (var closed = new LoopbackServer()) port = closed.Port;
        var client = Client("ws://127.0.0.1:" + port);
        client.Connect();
        Assert.True(await Until(() => _events.Any(e => e.StartsWith("close:1006:"))));
        Assert.StartsWith("error:", _events.First());
        Assert.Equal(WebSocketClientState.Closed, client.State);
    }

    [Fact]
    public void The_network_manager_connects_handshakes_heartbeats_requests_and_follows_kick_and_close()
    {
        // The test method is synchronous because it steps the engine's frames on its own thread;
        // the server is therefore driven and disposed through the ...FromThread methods.
        var server = new LoopbackServer();
        try
        {
            ChannelSettings.ServerUrls = new List<string> { server.Url };
            var heartbeats = new ConcurrentQueue<string>();
            CtrlStringDispatcher.Instance.AddListener(Protocol.HeartbeatEvent, b => heartbeats.Enqueue((string)b!));
            var replies = new List<BaseS2CJsonProto>();
            WSNetDispatcher.Instance!.AddListener("S2C_goodsList", replies.Add);
            int callbacks = 0;

            // Connect returns before the handshake is done; the callback marks its end, so frames
            // are stepped until it has run.
            Assert.True(WSNetMgr.Instance.Connect(() => Interlocked.Increment(ref callbacks)));
            Assert.True(_h.FramesUntil(() => Volatile.Read(ref callbacks) == 1));
            Assert.Equal("/zq6-pro/websocket/", server.Paths.Single());
            Assert.Equal(Golden.Frame("handshake_request"), server.Received.First());
            // The acknowledgement is the second package the server gets, after the handshake
            // request.
            Assert.True(_h.FramesUntil(() => server.Received.Count == 2));
            Assert.Equal(Golden.Frame("handshake_ack"), server.Received.Last());
            Assert.Equal(NetState.Connected, WSNetMgr.Instance.GetState());

            Assert.True(WSNetMgr.Instance.SendHeartbeat());
            Assert.True(_h.FramesUntil(() => heartbeats.Count == 1));
            Assert.Equal("{\"ts\":1767139200000}", heartbeats.Single());

            // Without this flag the send gate would refuse the request.
            NetSendGate.IsLoginReady = true;
            Assert.True(new C2S_goodsList().Send());
            Assert.True(_h.FramesUntil(() => replies.Count == 1));
            Assert.IsType<S2C_goodsList>(replies[0]);

            // Taken before the kick, so the comparison after the close shows that nothing sent in
            // between reached the server.
            int received = server.Received.Count;
            server.SendFromThread(Golden.Frame("kick"));
            Assert.True(_h.FramesUntil(() => WSNetMgr.Instance.Socket?.Protocol.State == ProtocolState.closed));
            // The listeners in NetHost add to this list under the same lock.
            Assert.True(_h.FramesUntil(() => { lock (_h.AppMsgs) return _h.AppMsgs.Contains(AppMsg.NetKicked); }));
            // After the kick Send still returns true, although the package does not go out.
            Assert.True(new C2S_goodsList().Send());
            WSNetMgr.Instance.SendHeartbeat();

            server.CloseFromThread(1001);
            Assert.True(_h.FramesUntil(() => WSNetMgr.Instance.GetState() == NetState.Closed));
            Assert.Equal(received, server.Received.Count);
            // Raised on the receiving thread, heard on the main thread in a later frame.
            Assert.True(_h.FramesUntil(() => { lock (_h.AppMsgs) return _h.AppMsgs.Contains(AppMsg.NetClosed); }));
            Assert.Equal(0, _h.OffMainThreadMessages);
            Assert.False(NetSendGate.IsLoginReady);
            // The history is kept under the full address, so the path has to be added to the
            // server's own.
            Assert.Equal(-3, WSNetProxyMgr.Instance.GetHistory(server.Url + "/zq6-pro/websocket/")!.sort![^1]);
        }
        finally
        {
            server.DisposeFromThread();
        }
    }
}
