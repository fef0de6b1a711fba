/*
 * Gives the transport tests a real peer on loopback. AcceptLoop hands each TCP client to Serve,
 * which performs the upgrade by hand, publishes the WebSocket in _socket and then queues incoming
 * messages until a close frame or an error. Tests send through that published socket, so they must
 * wait until Socket is not null. The ...FromThread methods serve tests that block their own thread
 * while stepping frames. Disposal cancels the token shared by the accept, read and send calls.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Net.Tests;

/// <summary>
/// A tiny WebSocket server on 127.0.0.1 for one client at a time: does the HTTP upgrade itself, records every
/// binary message it receives, answers handshake, heartbeat and goods-list request packages with the golden
/// frames when <see cref="AutoReply"/> is on, and lets the test send, kick and close.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Port reads the real number from the endpoint once
    /// Start has run.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accept;
    private WebSocket? _socket;

    public readonly ConcurrentQueue<byte[]> Received = new();
    public readonly ConcurrentQueue<string> Paths = new();
    public volatile bool AutoReply = true;
    public volatile int Connections;
    public WebSocketCloseStatus? ClientCloseStatus;

    public LoopbackServer()
    {
        _listener.Start();
        _accept = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string Url => "ws://127.0.0.1:" + Port;

    public WebSocket? Socket => Volatile.Read(ref _socket);

    private async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Not awaited, so the loop goes straight back to accepting; a later client
                // replaces the earlier one in _socket.
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        // Null means the client hung up, or sent 8192 bytes without ending its headers.
        var request = await ReadRequest(stream);
        if (request is null) return;
        var lines = request.Split("\r\n");
        // The request line reads "GET /path HTTP/1.1", so the piece at index 1 is the path.
        Paths.Enqueue(lines[0].Split(' ')[1]);
        // 18 is the length of "Sec-WebSocket-Key:", so the slice leaves only the value.
        var key = lines.First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))[18..].Trim();
        // The WebSocket standard fixes this GUID and the SHA-1 and Base64 steps; the client
        // refuses the upgrade if the result differs.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        var response = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: " + accept + "\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(response), _stop.Token);
        using var ws = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true, KeepAliveInterval = TimeSpan.Zero });
        Volatile.Write(ref _socket, ws);
        Interlocked.Increment(ref Connections);
        var buffer = new byte[1 << 20];
        try
        {
            while (ws.State == WebSocketState.Open)
            {
                var message = new MemoryStream();
                WebSocketReceiveResult result;
                do
                {
                    result = await ws.ReceiveAsync(buffer, _stop.Token);
                    // A message may arrive in several pieces, so they are gathered until
                    // EndOfMessage and queued as one entry.
                    message.Write(buffer, 0, result.Count);
                } while (!result.EndOfMessage);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    ClientCloseStatus = result.CloseStatus;
                    // CloseReceived means the client closed first and still needs an answer. If
                    // the server had sent its close frame before, the state is already Closed and
                    // nothing more may be sent.
                    if (ws.State == WebSocketState.CloseReceived) await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", _stop.Token);
                    return;
                }
                var bytes = message.ToArray();
                // Queued before the reply goes out, so a test that has seen the reply also finds
                // its request here.
                Received.Enqueue(bytes);
                if (AutoReply) await Reply(ws, bytes);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException) { }
    }

    private async Task Reply(WebSocket ws, byte[] package)
    {
        switch (package[0])
        {
            case 1: await SendAsync(Golden.Frame("handshake_reply")); break;
            case 3: await SendAsync(Golden.Frame("heartbeat_server")); break;
            // Four header bytes come first, so indexes 4 and 5 are the start of the body; the
            // length check guards index 5. A request whose body starts otherwise gets no answer.
            case 4 when package.Length > 5 && package[4] == 0x01 && package[5] == 0x01: await SendAsync(Golden.Frame("response_id1_goodsList")); break;
        }
    }

    private async Task<string?> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        // Reading single bytes stops exactly at the blank line; a larger read could swallow the
        // first WebSocket bytes, which belong to the socket later made from this stream.
        var one = new byte[1];
        while (bytes.Count < 8192)
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) return null;
            bytes.Add(one[0]);
            int n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n')
                return Encoding.ASCII.GetString(bytes.ToArray());
        }
        return null;
    }

    /// <summary>One binary message, in frames of at most <paramref name="frame"/> bytes.</summary>
    public async Task SendAsync(byte[] bytes, int frame = int.MaxValue)
    {
        var ws = Socket ?? throw new InvalidOperationException("No client.");
        for (int offset = 0; offset < bytes.Length; offset += frame)
        {
            int n = Math.Min(frame, bytes.Length - offset);
            // Only the last piece carries the end-of-message flag: 5000 bytes at 700 per frame go
            // out as seven full frames and one of 100. An empty array sends nothing.
            await ws.SendAsync(new ArraySegment<byte>(bytes, offset, n), WebSocketMessageType.Binary, offset + n >= bytes.Length, _stop.Token);
        }
    }

    /// <summary>For tests that step frames on their own thread: waits for the send on a helper thread.</summary>
    public void SendFromThread(byte[] bytes) => OnThread(() => SendAsync(bytes));

    public void CloseFromThread(int status) => OnThread(() => CloseAsync(status));

    public void DisposeFromThread() => OnThread(() => DisposeAsync().AsTask());

    /// <summary>
    /// Runs the work on a fresh thread, which has no synchronization context to post back to, and
    /// blocks the caller until it ends. An exception is carried over and rethrown here, so the test
    /// fails instead of the process.
    /// </summary>
    private static void OnThread(Func<Task> work)
    {
        Exception? failure = null;
        var t = new Thread(() =>
        {
            try { work().GetAwaiter().GetResult(); }
            catch (Exception e) { failure = e; }
        });
        t.Start();
        t.Join();
        if (failure is not null) throw failure;
    }

    /// <summary>
    /// Sends the close frame without waiting for the peer's; the receive loop in Serve picks up the
    /// client's answer.
    /// </summary>
    public Task CloseAsync(int status) => Socket!.CloseOutputAsync((WebSocketCloseStatus)status, "bye", _stop.Token);

    /// <summary>Waits (polling) until the condition holds, at most <paramref name="seconds"/>.</summary>
    public static async Task<bool> Until(Func<bool> condition, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (condition()) return true;
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
        // One last look, for a condition that came true during the final delay.
        return condition();
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        // The accept loop is awaited before the token source is disposed, because the loop still
        // reads its token.
        try { await _accept; } catch (Exception) { }
        _socket?.Dispose();
        _stop.Dispose();
    }
}
