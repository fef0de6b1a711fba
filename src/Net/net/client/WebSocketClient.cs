using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using OrbitCore;

namespace Velmora.Client;

/// <summary>
/// One connection to the game server over the platform's WebSocket client: whole binary messages sent one at a
/// time in call order, messages received in full, and five events raised from the background tasks that run
/// the connect, the receive loop, the sends and the close. Owns the connection's <see cref="Protocol"/> and the
/// request-id counter. A client serves one connection and is not reused.
/// </summary>
public class WebSocketClient
{
    /// <summary>Receive and send buffer size of every client.</summary>
    public static int BufferSize = 40960;
    /// <summary>Largest WebSocket message accepted from the server; a larger one closes the connection with 1009.</summary>
    public static int MaxMessageLength = 8 * 1024 * 1024;
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(15);
    public const int SendLockTimeoutMs = 1000;
    /// <summary>How long a close waits for the server's answer before the connection is dropped.</summary>
    public const int CloseTimeoutMs = 5000;
    public const string CloseReason = "WebSocketMessageType.Close";
    /// <summary>A connect that has not opened by then fails, so that a silent address cannot hold a race.</summary>
    public static int ConnectTimeoutMs = 10000;

    public readonly string url;
    public readonly Uri uri;
    public readonly Dictionary<string, string> headers;

    private ClientWebSocket? socket;
    private CancellationTokenSource? cancellation;
    private int disposed;
    private int closeStarted;
    private bool sending;
    private readonly object sync = new();
    private readonly List<byte[]> sendQueue = new();
    private readonly SemaphoreSlim sendLock = new(1, 1);
    private readonly byte[] receiveBuffer;
    private readonly byte[] sendBuffer;
    private uint requestId = 1;
    private readonly Protocol protocol;

    public event Action<WebSocketClient>? OnOpen;
    public event Action<WebSocketClient, string>? OnMessage;
    public event Action<WebSocketClient, byte[]>? OnBinary;
    public event Action<WebSocketClient, string>? OnError;
    public event Action<WebSocketClient, WebSocketCloseCode, string>? OnClose;

    /// <summary>Keeps the address and headers; an address whose scheme is neither "ws" nor "wss" fails.</summary>
    public WebSocketClient(string url, Dictionary<string, string>? headers = null)
    {
        this.url = url ?? throw new ArgumentNullException(nameof(url));
        uri = new Uri(url);
        if (uri.Scheme != "ws" && uri.Scheme != "wss") throw new ArgumentException("Unsupported protocol: " + uri.Scheme, nameof(url));
        this.headers = headers ?? new Dictionary<string, string>();
        receiveBuffer = new byte[BufferSize];
        sendBuffer = new byte[BufferSize];
        protocol = new Protocol(this);
    }

    public Protocol Protocol => protocol;

    /// <summary>Id the next request will carry.</summary>
    public uint RequestId => Volatile.Read(ref requestId);

    public bool IsDisposed => Volatile.Read(ref disposed) != 0;

    public WebSocketClientState State
    {
        get
        {
            var s = Volatile.Read(ref socket);
            if (s is null || IsDisposed) return WebSocketClientState.Closed;
            return s.State switch
            {
                WebSocketState.Connecting => WebSocketClientState.Connecting,
                WebSocketState.Open => WebSocketClientState.Open,
                WebSocketState.CloseSent or WebSocketState.CloseReceived => WebSocketClientState.Closing,
                _ => WebSocketClientState.Closed,
            };
        }
    }

    /// <summary>Starts the connection in the background and returns at once.</summary>
    public virtual void Connect()
    {
        var cts = new CancellationTokenSource();
        var token = cts.Token;
        var client = new ClientWebSocket();
        client.Options.KeepAliveInterval = KeepAliveInterval;
        client.Options.SetBuffer(BufferSize, BufferSize, new ArraySegment<byte>(sendBuffer));
        client.Options.RemoteCertificateValidationCallback = ServerCertificateValidator.Validate;
        foreach (var (name, value) in headers) client.Options.SetRequestHeader(name, value);
        Volatile.Write(ref cancellation, cts);
        Volatile.Write(ref socket, client);
        _ = Task.Run(async () =>
        {
            try
            {
                using var connectTimeout = CancellationTokenSource.CreateLinkedTokenSource(token);
                connectTimeout.CancelAfter(ConnectTimeoutMs);
                await client.ConnectAsync(uri, connectTimeout.Token).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                RaiseError(e.Message);
                RaiseClose(WebSocketCloseCode.Abnormal, e.Message);
                return;
            }
            RaiseOpen();
        });
    }

    /// <summary>Cancels a pending connect or receive.</summary>
    public virtual void CancelConnect() => CancelToken();

    /// <summary>Starts the receive loop in the background.</summary>
    public void StartReceive() => _ = Task.Run(ReceiveLoop);

    /// <summary>Queues one binary message; returns at once. An empty message is dropped.</summary>
    public virtual void Send(byte[] bytes)
    {
        if (bytes is null || bytes.Length == 0) return;
        lock (sync)
        {
            if (sending)
            {
                sendQueue.Add(bytes);
                return;
            }
            sending = true;
        }
        _ = Task.Run(() => SendLoop(bytes));
    }

    /// <summary>Closes in the background: a normal close when open, then the platform client is disposed once.</summary>
    public void CloseSocket() => _ = CloseSocketAsync(WebSocketCloseStatus.NormalClosure);

    /// <summary>Drops every subscriber of the five events.</summary>
    public void ClearHandlers()
    {
        OnOpen = null;
        OnMessage = null;
        OnBinary = null;
        OnError = null;
        OnClose = null;
    }

    public bool StartProtocol(JsonObject? user, Action<JsonObject>? callback)
    {
        try
        {
            protocol.start(user, callback);
            return true;
        }
        catch (Exception e)
        {
            LogUtil.LogError("[WebSocketClient]StartProtocol failed: " + e.Message);
            return false;
        }
    }

    /// <summary>Sends a request bound to <paramref name="replyTypeName"/>; the id advances even when sending fails.</summary>
    public void Request(string? route, string? replyTypeName, JsonObject? body)
    {
        uint id = requestId;
        try
        {
            protocol.AddCallBack(id, replyTypeName);
            protocol.send(route, id, body);
        }
        finally
        {
            Volatile.Write(ref requestId, id + 1);
        }
    }

    public void RegisterPush(string route, string replyTypeName) => protocol.AddCallBack(route, replyTypeName);

    public void Notify(string? route, JsonObject? body) => protocol.send(route, body);

    public void SendHeartbeat() => protocol.send(PackageType.PKG_HEARTBEAT);

    /// <summary>
    /// Hands one received message to the subscribers; false after a subscriber failed, in which case the
    /// failure has been reported (error, then close with 1006) and the connection is being closed.
    /// </summary>
    protected bool Deliver(WebSocketMessageType type, byte[] data)
    {
        if (data.Length == 0) return true;
        try
        {
            if (type == WebSocketMessageType.Text) OnMessage?.Invoke(this, Encoding.UTF8.GetString(data));
            else OnBinary?.Invoke(this, data);
            return true;
        }
        catch (Exception e)
        {
            Fail(e.Message);
            CloseSocket();
            return false;
        }
    }

    private async Task ReceiveLoop()
    {
        var client = Volatile.Read(ref socket);
        var token = Volatile.Read(ref cancellation)?.Token ?? CancellationToken.None;
        if (client is null) return;
        var collected = new MemoryStream();
        try
        {
            while (client.State == WebSocketState.Open)
            {
                collected.SetLength(0);
                WebSocketReceiveResult result;
                bool tooBig = false;
                do
                {
                    result = await client.ReceiveAsync(new ArraySegment<byte>(receiveBuffer), token).ConfigureAwait(false);
                    if (result.MessageType == WebSocketMessageType.Close) break;
                    if (collected.Length + result.Count > MaxMessageLength) tooBig = true;
                    else collected.Write(receiveBuffer, 0, result.Count);
                } while (!result.EndOfMessage);

                if (result.MessageType == WebSocketMessageType.Close)
                {
                    await CloseSocketAsync(WebSocketCloseStatus.NormalClosure).ConfigureAwait(false);
                    RaiseClose(WebSocketCloseCode.FromStatus((int?)result.CloseStatus ?? (int)WebSocketCloseCode.NoStatus), CloseReason);
                    return;
                }
                if (tooBig)
                {
                    var text = "Message over " + MaxMessageLength + " bytes refused.";
                    LogUtil.LogError("[WebSocketClient]" + text);
                    await CloseSocketAsync(WebSocketCloseStatus.MessageTooBig).ConfigureAwait(false);
                    RaiseError(text);
                    RaiseClose(WebSocketCloseCode.TooBig, text);
                    return;
                }
                if (!Deliver(result.MessageType, collected.ToArray())) return;
            }
        }
        catch (Exception e)
        {
            Fail(e.Message);
        }
        finally
        {
            CancelToken();
            CloseSocket();
        }
    }

    private void Fail(string text)
    {
        CancelToken();
        RaiseError(text);
        RaiseClose(WebSocketCloseCode.Abnormal, text);
    }

    private async Task SendLoop(byte[] bytes)
    {
        while (true)
        {
            if (!await SendOne(bytes).ConfigureAwait(false))
            {
                lock (sync)
                {
                    sendQueue.Clear();
                    sending = false;
                }
                return;
            }
            lock (sync)
            {
                if (sendQueue.Count == 0)
                {
                    sending = false;
                    return;
                }
                bytes = sendQueue[0];
                sendQueue.RemoveAt(0);
            }
        }
    }

    // One whole binary message under the send lock; false when it could not be sent.
    private async Task<bool> SendOne(byte[] bytes)
    {
        var client = Volatile.Read(ref socket);
        if (client is null || IsDisposed) return false;
        bool locked;
        try
        {
            locked = await sendLock.WaitAsync(SendLockTimeoutMs).ConfigureAwait(false);
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
        if (!locked)
        {
            _ = CloseSocketAsync(WebSocketCloseStatus.InternalServerError);
            return false;
        }
        try
        {
            await client.SendAsync(new ArraySegment<byte>(bytes), WebSocketMessageType.Binary, true, CancellationToken.None).ConfigureAwait(false);
            return true;
        }
        catch (Exception e)
        {
            // A send that meets this side's own close (the game quitting, a cancelled race) is dropped quietly.
            if (Volatile.Read(ref closeStarted) == 0) LogUtil.LogError("[WebSocketClient]Send failed: " + e.Message);
            return false;
        }
        finally
        {
            sendLock.Release();
        }
    }

    private async Task CloseSocketAsync(WebSocketCloseStatus status)
    {
        if (Interlocked.Exchange(ref closeStarted, 1) != 0) return;
        var client = Volatile.Read(ref socket);
        if (client is not null)
        {
            try
            {
                using var timeout = new CancellationTokenSource(CloseTimeoutMs);
                if (client.State == WebSocketState.Open)
                    await client.CloseAsync(status, "", timeout.Token).ConfigureAwait(false);
                else if (client.State == WebSocketState.CloseReceived)
                    await client.CloseOutputAsync(status, "", timeout.Token).ConfigureAwait(false);
            }
            catch (Exception)
            {
                // The connection is gone either way; it is disposed below.
            }
        }
        if (Interlocked.Exchange(ref disposed, 1) == 0) client?.Dispose();
    }

    private void CancelToken()
    {
        try { Volatile.Read(ref cancellation)?.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    protected void RaiseOpen()
    {
        try { OnOpen?.Invoke(this); }
        catch (Exception e) { LogUtil.LogError("[WebSocketClient]OnOpen handler failed: " + e.Message); }
    }

    protected void RaiseError(string text)
    {
        try { OnError?.Invoke(this, text); }
        catch (Exception e) { LogUtil.LogError("[WebSocketClient]OnError handler failed: " + e.Message); }
    }

    protected void RaiseClose(WebSocketCloseCode code, string reason)
    {
        try { OnClose?.Invoke(this, code, reason); }
        catch (Exception e) { LogUtil.LogError("[WebSocketClient]OnClose handler failed: " + e.Message); }
    }
}
