/*
 * Drives one WebSocket from its first package to its end. RunAsync registers the session, starts
 * the idle watch and reads in a loop; each chunk goes through the package reader, and complete
 * packages are handled one after another against the current state. Data packages are decoded,
 * parsed and given to the route handlers, whose result becomes a reply followed by pushes.
 * Scripted faults can replace or disturb these steps. Other sessions and the idle watch may also
 * send or close, so outgoing frames share one lock, and the closing state makes later sends drop
 * out.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Faults;
using GameServer.Protocol;
using GameServer.Routes;
using Microsoft.Extensions.Logging;

namespace GameServer.Sessions;

/// <summary>
/// One client connection: handshake, heartbeats, requests answered by id, pushes by route, kicks and closes.
/// Malformed or oversized input is logged and closes this connection only.
/// </summary>
internal sealed class ClientSession
{
    /// <summary>
    /// A normal connection goes from AwaitHandshake to Handshaken when the handshake is answered,
    /// and to Working when the client acknowledges it. Closing can follow any of them; from then on
    /// input is discarded and packages are no longer sent.
    /// </summary>
    private enum State { AwaitHandshake, Handshaken, Working, Closing }

    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(3);
    // Message header bytes in front of a reply or push body (flag, id or route).
    private const int ReplyHeaderRoom = 300;
    /// <summary>
    /// Nesting deeper than 32 levels fails to parse, and is therefore treated like invalid JSON in
    /// both handshakes and message bodies.
    /// </summary>
    private static readonly JsonDocumentOptions BodyOptions = new() { MaxDepth = 32 };
    private readonly WebSocket _socket;
    private readonly ServerContext _context;
    /// <summary>
    /// A WebSocket allows one outstanding send at a time, while replies, pushes from other
    /// sessions, kicks and the idle watch can overlap. Every send and close frame takes this lock
    /// first.
    /// </summary>
    private readonly SemaphoreSlim _sendLock = new(1, 1);
    private readonly PackageReader _reader;
    private volatile State _state = State.AwaitHandshake;
    /// <summary>
    /// Zero means no account is logged in. The field is read and swapped through Interlocked
    /// because other threads use it and a plain 64-bit access is not atomic on 32-bit platforms.
    /// </summary>
    private long _uid;
    private long _loginAtMs;
    /// <summary>
    /// Environment.TickCount64 at the last receive, not wall time, so clock changes do not affect
    /// the idle check.
    /// </summary>
    private long _lastActivity;

    public ClientSession(WebSocket socket, ServerContext context)
    {
        _socket = socket;
        _context = context;
        _reader = new PackageReader(context.Options.MaxPackageBytes);
        Id = context.Sessions.NextId();
    }

    public long Id { get; }

    /// <summary>The logged-in account, or null before a login.</summary>
    public long? Uid => Interlocked.Read(ref _uid) is var uid and > 0 ? uid : (long?)null;

    private ILogger Log => _context.Logger;
    private long NowMs => _context.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Runs the connection until it closes.</summary>
    public async Task RunAsync()
    {
        // From here on the session can be found by account for pushes and kicks. Touch must come
        // before the watch starts: with the initial value 0 the connection could look idle since
        // the machine was booted.
        _context.Sessions.Add(this);
        Touch();
        using var idleWatch = new CancellationTokenSource();
        var watchdog = WatchIdleAsync(idleWatch.Token);
        try
        {
            await ReceiveLoopAsync();
        }
        catch (Exception e) when (e is WebSocketException or IOException or OperationCanceledException)
        {
            Log.LogInformation("connection {Id} lost: {Reason}", Id, e.Message);
        }
        finally
        {
            // The watch is stopped and awaited first, so it no longer runs when the session leaves
            // the registry and its account session is stored. This block also runs for exceptions
            // that the filter above lets through.
            await idleWatch.CancelAsync();
            await watchdog;
            _context.Sessions.Remove(this);
            EndAccountSession();
        }
    }

    /// <summary>Records the login of <paramref name="uid"/>; other connections of that account are kicked.</summary>
    public void SetLoggedIn(long uid)
    {
        // Switching to another account on the same connection first stores the end of the previous
        // one. A repeated login of the same account skips this and only restarts the login time.
        if (Uid is long previous && previous != uid) EndAccountSession();
        foreach (var other in _context.Sessions.OfAccount(uid))
            if (other != this)
            {
                Log.LogInformation("connection {Id} replaced by connection {New} of the same account", other.Id, Id);
                // Not awaited, so a slow old connection does not delay this login. Its own
                // RunAsync stores the end of its account session when it finishes.
                _ = other.KickAsync();
            }
        // The time is written before the uid, so whoever takes the new uid in EndAccountSession
        // also finds its login time.
        Interlocked.Exchange(ref _loginAtMs, NowMs);
        Interlocked.Exchange(ref _uid, uid);
    }

    /// <summary>Sends a push on <paramref name="route"/> with <paramref name="data"/> as body.</summary>
    public Task PushAsync(string route, JsonNode? data)
    {
        // Null data travels as the JSON literal null, not as an empty body.
        var body = Encoding.UTF8.GetBytes(data?.ToJsonString() ?? "null");
        // The limit applies to the whole message, so room for the header is taken off first: with
        // MaxReplyBytes at 65536, a body may have up to 65236 bytes. A larger push is dropped and
        // the connection stays open.
        if (body.Length > _context.Options.MaxReplyBytes - ReplyHeaderRoom)
        {
            Log.LogError("connection {Id}: a push on {Route} of {Bytes} bytes is over the client's limit; not sent", Id, route, body.Length);
            return Task.CompletedTask;
        }
        return SendAsync(PackageType.Data, MessageCodec.EncodePush(route, body, _context.Dictionary));
    }

    /// <summary>Sends a kick package, its body {"reason": ...} when a reason is given, then closes.</summary>
    public async Task KickAsync(string? reason = null)
    {
        // The kick must go out before closing begins, because SendBytesAsync drops everything once
        // the state is Closing. Without a reason the package has no body.
        await SendAsync(PackageType.Kick, string.IsNullOrEmpty(reason) ? [] : Json(new JsonObject { ["reason"] = reason }));
        await BeginCloseAsync(WebSocketCloseStatus.NormalClosure, "kicked");
    }

    /// <summary>Sends bytes as one WebSocket message, as they are (for malformed frames in tests).</summary>
    public Task SendRawAsync(byte[] bytes) => SendBytesAsync(bytes);

    /// <summary>Sends a close frame; the connection is aborted when the client does not answer within a few seconds.</summary>
    public async Task BeginCloseAsync(WebSocketCloseStatus status, string reason)
    {
        if (_state == State.Closing) return;
        // Set before waiting for the lock, so sends already queued behind it see Closing and give
        // up instead of following the close frame.
        _state = State.Closing;
        await _sendLock.WaitAsync();
        try
        {
            if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await _socket.CloseOutputAsync(status, reason, CancellationToken.None);
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
        {
            Log.LogDebug("connection {Id}: close not sent: {Reason}", Id, e.Message);
        }
        finally
        {
            _sendLock.Release();
        }
        // Runs in the background so the caller does not wait. A client that completes the close
        // within the 3 seconds leaves the socket Closed and nothing is aborted; otherwise the
        // abort also ends a pending receive.
        _ = Task.Delay(CloseGrace).ContinueWith(_ => { if (_socket.State != WebSocketState.Closed) _socket.Abort(); }, TaskScheduler.Default);
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[16 * 1024];
        // CloseSent is included so that reading continues after the server's own close frame until
        // the client's answer arrives.
        while (_socket.State is WebSocketState.Open or WebSocketState.CloseSent)
        {
            var result = await _socket.ReceiveAsync(buffer, CancellationToken.None);
            // Any received data counts as activity, not only heartbeats.
            Touch();
            if (result.MessageType == WebSocketMessageType.Close)
            {
                // CloseReceived means the client began the close and still waits for an answer. If
                // the server had sent its frame first, the socket is already Closed here and no
                // reply is due.
                if (_socket.State == WebSocketState.CloseReceived)
                    await CloseReplyAsync(result.CloseStatus ?? WebSocketCloseStatus.NormalClosure);
                return;
            }
            // Input is still read but thrown away, which lets the loop reach the client's close
            // frame.
            if (_state == State.Closing) continue;
            try
            {
                if (result.MessageType != WebSocketMessageType.Binary) throw new ProtocolException("text message; only binary messages are accepted");
                // Whatever arrived is fed at once, without waiting for the end of the WebSocket
                // message; the reader decides where packages begin and end. Handling is awaited,
                // so packages of one connection are answered in order.
                foreach (var (type, body) in _reader.Feed(buffer.AsSpan(0, result.Count)))
                {
                    await HandlePackageAsync(type, body);
                    // A kick, close fault or failed handshake may have begun the close; the
                    // remaining packages of this chunk are then skipped.
                    if (_state == State.Closing) break;
                }
            }
            catch (ProtocolException e)
            {
                Log.LogError("connection {Id}: malformed input, closing: {Reason}", Id, e.Message);
                await BeginCloseAsync(e.TooBig ? WebSocketCloseStatus.MessageTooBig : WebSocketCloseStatus.ProtocolError, e.TooBig ? "too big" : "protocol error");
            }
        }
    }

    private async Task CloseReplyAsync(WebSocketCloseStatus status)
    {
        // Waits for a running send to finish, so the close frame does not overlap it.
        await _sendLock.WaitAsync();
        try { await _socket.CloseOutputAsync(status, "", CancellationToken.None); }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException) { Log.LogDebug("connection {Id}: close reply failed: {Reason}", Id, e.Message); }
        finally { _sendLock.Release(); }
    }

    private async Task HandlePackageAsync(PackageType type, byte[] body)
    {
        // A package that does not fit the state raises ProtocolException, which the receive loop
        // turns into a log line and a close.
        switch (type)
        {
            case PackageType.Handshake:
                if (_state != State.AwaitHandshake) throw new ProtocolException("a second handshake");
                await HandshakeAsync(body);
                break;
            case PackageType.HandshakeAck:
                if (_state == State.AwaitHandshake) throw new ProtocolException("handshake acknowledgement before the handshake");
                // A repeated acknowledgement is ignored, so it triggers no extra heartbeat.
                if (_state != State.Handshaken) break;
                _state = State.Working;
                // The first heartbeat goes out with the acknowledged handshake, as a standard peer sends it.
                await HeartbeatAsync();
                break;
            case PackageType.Heartbeat:
                if (_state == State.AwaitHandshake) throw new ProtocolException("heartbeat before the handshake");
                await HeartbeatAsync();
                break;
            case PackageType.Data:
                if (_state == State.AwaitHandshake) throw new ProtocolException("data before the handshake");
                if (_state == State.Handshaken) throw new ProtocolException("data before the handshake acknowledgement");
                var message = MessageCodec.Decode(body, _context.Dictionary);
                if (message.Type is not (MessageType.Request or MessageType.Notify))
                    throw new ProtocolException($"a client may not send a {message.Type} message");
                await HandleMessageAsync(message);
                break;
            default:
                throw new ProtocolException($"a client may not send a {type} package");
        }
    }

    private async Task HandshakeAsync(byte[] body)
    {
        JsonElement request;
        // A parse failure leaves the default element, whose kind is Undefined, so broken JSON and
        // a non-object such as [1] take the same error path below.
        try { request = JsonDocument.Parse(body, BodyOptions).RootElement; }
        catch (JsonException) { request = default; }
        if (request.ValueKind != JsonValueKind.Object)
        {
            Log.LogError("connection {Id}: handshake is not a JSON object, closing", Id);
            await SendAsync(PackageType.Handshake, Json(new JsonObject { ["code"] = 500, ["message"] = "bad handshake" }));
            await BeginCloseAsync(WebSocketCloseStatus.ProtocolError, "bad handshake");
            return;
        }
        var fault = _context.Faults.Take(FaultScript.HandshakeRoute);
        if (!await ApplyTransportFaultAsync(fault)) return;
        if (fault?.Kind == FaultKind.BadHandshake)
        {
            await SendAsync(PackageType.Handshake, Json(new JsonObject { ["code"] = 500, ["message"] = "scripted bad handshake" }));
            // The state stays AwaitHandshake and the connection open, so the client may try
            // another handshake, while other package types are still protocol errors.
            return;
        }
        var reply = ServerFrames.HandshakeReply(_context.Options.HeartbeatSeconds, _context.Dictionary);
        _state = State.Handshaken;
        await SendAsync(PackageType.Handshake, Json(reply));
    }

    private async Task HeartbeatAsync()
    {
        // Each call consults the fault script, including the one for the first heartbeat after the
        // acknowledgement.
        var fault = _context.Faults.Take(FaultScript.HeartbeatRoute);
        if (!await ApplyTransportFaultAsync(fault)) return;
        if (fault?.Kind == FaultKind.MalformedReply)
        {
            // Deliberately cut off JSON, to exercise the client's handling of a broken heartbeat.
            await SendAsync(PackageType.Heartbeat, "{\"ts\":"u8.ToArray());
            return;
        }
        if (fault?.Kind == FaultKind.BodilessHeartbeat)
        {
            await SendAsync(PackageType.Heartbeat, []);
            return;
        }
        await SendAsync(PackageType.Heartbeat, Json(ServerFrames.Heartbeat(NowMs)));
    }

    private async Task HandleMessageAsync(WireMessage message)
    {
        bool isRequest = message.Type == MessageType.Request;
        var fault = _context.Faults.Take(message.Route);
        if (!await ApplyTransportFaultAsync(fault)) return;

        RouteResult result;
        // Scripted errors skip the handler, so the request has no effect on stored data. The reply
        // faults further down are applied after the handler has run.
        if (fault?.Kind is FaultKind.ErrorReply or FaultKind.BareErrorReply) result = RouteResult.Error(fault.Code, fault.Message);
        else if (!TryParseBody(message.Body, out var body, out var error)) result = RouteResult.Error(RouteResult.BadRequest, error);
        else result = Handle(message.Route, body);
        if (result.Code != 0) Log.LogInformation("connection {Id}: {Route} answered with code {Code}: {Message}", Id, message.Route, result.Code, result.Message);

        // A notify runs the same handler and may cause pushes, but gets no reply, even on an
        // error.
        if (isRequest)
        {
            if (fault?.Kind == FaultKind.MalformedPackage)
            {
                // Written without PackageCodec: type byte 0x09, a length of 1 and a single body
                // byte. Returning here also leaves out the pushes.
                await SendBytesAsync([0x09, 0, 0, 1, 0x7B]);
                return;
            }
            if (fault?.Kind == FaultKind.StalledPackage)
            {
                // The three length bytes announce at least 17 bytes but only 16 follow, so the
                // package stays incomplete. A size of 300 is written as 00 01 2C, high byte first;
                // 0xFFFFFF is the most three bytes can hold.
                int size = Math.Clamp(fault.Size, 17, 0xFFFFFF);
                await SendBytesAsync([(byte)PackageType.Data, (byte)(size >> 16), (byte)(size >> 8), (byte)size, .. new byte[16]]);
                return;
            }
            var reply = result.ToJson();
            // Only the default case checks the size limit; the oversized fault is meant to exceed
            // it.
            byte[] replyBytes = fault?.Kind switch
            {
                FaultKind.BareErrorReply => Json(new JsonObject { ["code"] = fault.Code }),
                FaultKind.MalformedReply => "{\"code\":0,\"data\":"u8.ToArray(),
                FaultKind.OversizedReply => Json(Pad(reply, fault.Size)),
                _ => WithinReplyLimit(message.Route, Json(reply)),
            };
            await SendAsync(PackageType.Data, MessageCodec.EncodeResponse(message.Id, replyBytes));
        }
        // Pushes follow the reply. Without a target they go to this connection, otherwise to each
        // registered connection of the target account, and to none if it is offline.
        foreach (var push in result.Pushes)
        {
            if (push.TargetUid is not long target) await PushAsync(push.Route, push.Data);
            else foreach (var session in _context.Sessions.OfAccount(target)) await session.PushAsync(push.Route, push.Data.DeepClone());
        }
    }

    private RouteResult Handle(string route, JsonElement body)
    {
        try
        {
            return _context.Handlers.Handle(this, route, body);
        }
        catch (Exception e)
        {
            // A failing handler costs only this request: the client gets code 500 and the
            // connection goes on. Uncaught, most exceptions would pass the filter in RunAsync and
            // end it.
            Log.LogError("connection {Id}: {Route} failed: {Error}: {Message}", Id, route, e.GetType().Name, e.Message);
            return RouteResult.Error(RouteResult.InternalError, "Internal error");
        }
    }

    /// <summary>Applies delay, close and kick faults; false when the connection is being closed instead.</summary>
    private async Task<bool> ApplyTransportFaultAsync(FaultRule? fault)
    {
        switch (fault?.Kind)
        {
            case FaultKind.Delay:
                await Task.Delay(fault.Delay);
                return true;
            case FaultKind.Close:
                // The scripted code is used directly as the WebSocket close status.
                await BeginCloseAsync((WebSocketCloseStatus)fault.Code, "scripted close");
                return false;
            case FaultKind.Kick:
                await KickAsync(fault.Message);
                return false;
            default:
                return true;
        }
    }

    // A reply the client would refuse (and drop the link for) is answered with an error instead.
    private byte[] WithinReplyLimit(string route, byte[] reply)
    {
        int max = _context.Options.MaxReplyBytes - ReplyHeaderRoom;
        if (reply.Length <= max) return reply;
        Log.LogError("connection {Id}: the reply to {Route} takes {Bytes} bytes, over the client's limit of {Max}; answered with code {Code}",
            Id, route, reply.Length, max, RouteResult.TooLarge);
        // Only the answer is replaced; what the handler changed stays, and its pushes are still
        // sent.
        return Json(RouteResult.Error(RouteResult.TooLarge, "Reply too large").ToJson());
    }

    private static bool TryParseBody(byte[] bytes, out JsonElement body, out string error)
    {
        body = default;
        error = "";
        // An empty body is accepted and leaves the element Undefined, so handlers can meet
        // Undefined and Null as well as an object.
        if (bytes.Length == 0) return true;
        try
        {
            body = JsonDocument.Parse(bytes, BodyOptions).RootElement;
        }
        catch (JsonException)
        {
            error = "body is not JSON";
            return false;
        }
        if (body.ValueKind is JsonValueKind.Object or JsonValueKind.Null) return true;
        error = "body must be a JSON object";
        return false;
    }

    private static JsonObject Pad(JsonObject reply, int size)
    {
        int current = Json(reply).Length;
        // The 13 bytes are the text ,"padding":"" around the filler. For size 1000 and a reply of
        // 200 bytes, 787 characters are added and the total is exactly 1000. A reply already near
        // or over the size gets an empty filler.
        reply["padding"] = new string('x', Math.Max(0, size - current - 13));
        return reply;
    }

    private static byte[] Json(JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString());

    private Task SendAsync(PackageType type, byte[] body) => SendBytesAsync(PackageCodec.Encode(type, body));

    private async Task SendBytesAsync(byte[] bytes)
    {
        await _sendLock.WaitAsync();
        try
        {
            // Checked inside the lock, since the state may change while waiting. A send on a
            // closing or closed connection is silently dropped, so callers need not check first.
            if (_socket.State == WebSocketState.Open && _state != State.Closing)
                await _socket.SendAsync(bytes, WebSocketMessageType.Binary, true, CancellationToken.None);
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
        {
            Log.LogDebug("connection {Id}: send failed: {Reason}", Id, e.Message);
        }
        finally
        {
            _sendLock.Release();
        }
    }

    private void Touch() => Interlocked.Exchange(ref _lastActivity, Environment.TickCount64);

    private async Task WatchIdleAsync(CancellationToken token)
    {
        var timeout = _context.IdleTimeout;
        try
        {
            while (!token.IsCancellationRequested)
            {
                // Checks twice per timeout, but at least once a second: a timeout of 1 s is
                // checked every 500 ms, one of 30 s every 1000 ms.
                await Task.Delay(TimeSpan.FromMilliseconds(Math.Min(1000, timeout.TotalMilliseconds / 2)), token);
                if (Environment.TickCount64 - Interlocked.Read(ref _lastActivity) < timeout.TotalMilliseconds || _state == State.Closing) continue;
                Log.LogInformation("connection {Id}: no heartbeat for {Seconds} s, closing", Id, (int)timeout.TotalSeconds);
                // Only a working connection gets the notice, as data packages belong after the
                // acknowledged handshake. It must precede the close, which stops further sends;
                // later rounds then just wait for cancellation.
                if (_state == State.Working) await PushAsync(ServerRoutes.PushHeartbeatTimeout, new JsonObject());
                await BeginCloseAsync(WebSocketCloseStatus.NormalClosure, "heartbeat timeout");
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void EndAccountSession()
    {
        // The swap to 0 takes the uid exactly once, so a login switch and the end of the
        // connection cannot both store the same login.
        long uid = Interlocked.Exchange(ref _uid, 0);
        if (uid <= 0) return;
        long now = NowMs;
        // The length is stored in whole seconds, 90500 ms giving 90. A database error is only
        // logged, so it does not disturb a login switch or the cleanup in RunAsync.
        try { _context.Database.EndSession(uid, (now - Interlocked.Read(ref _loginAtMs)) / 1000, now); }
        catch (Exception e) { Log.LogError("connection {Id}: session end not stored: {Error}", Id, e.Message); }
    }
}
