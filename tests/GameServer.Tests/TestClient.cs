using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;
using GameServer.Protocol;

namespace GameServer.Tests;

/// <summary>
/// A plain ClientWebSocket speaking the package protocol, trusting exactly the server's certificate by its SHA-256
/// thumbprint. Packages are read in the background; responses are matched by id, pushes are kept in order.
/// </summary>
public sealed class TestClient : IAsyncDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly ClientWebSocket _socket;
    private readonly Channel<(PackageType Type, byte[] Body)> _packages = Channel.CreateUnbounded<(PackageType, byte[])>();
    private readonly TaskCompletionSource<WebSocketCloseStatus?> _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private uint _nextId = 1;

    private TestClient(ClientWebSocket socket)
    {
        _socket = socket;
        _ = Task.Run(ReceiveLoop);
    }

    public RouteDictionary Dictionary { get; private set; } = RouteDictionary.Empty;
    public JsonObject? HandshakeReply { get; private set; }
    /// <summary>The package the server sent on the handshake acknowledgement (its first heartbeat).</summary>
    public (PackageType Type, byte[] Body)? AckHeartbeat { get; private set; }
    /// <summary>Pushes and heartbeats seen while waiting for responses.</summary>
    public List<(PackageType Type, string Route, JsonNode? Body)> Seen { get; } = new();

    public static Task<TestClient> ConnectAsync(GameServerHost host, bool handshake = true) =>
        ConnectAsync(host.Url + "/zq6-pro/websocket/", host.CertThumbprint, handshake);

    public static async Task<TestClient> ConnectAsync(string url, string thumbprint, bool handshake = true)
    {
        var socket = new ClientWebSocket();
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate is not null && Convert.ToHexString(certificate.GetCertHash(HashAlgorithmName.SHA256)) == thumbprint;
        await socket.ConnectAsync(new Uri(url), TestContext.Current.CancellationToken);
        var client = new TestClient(socket);
        if (handshake) await client.HandshakeAsync();
        return client;
    }

    public async Task<JsonObject> HandshakeAsync(bool ack = true)
    {
        await SendAsync(PackageType.Handshake, """{"sys":{"version":"0.3.0","type":"test"},"user":{}}""");
        var (type, body) = await NextPackageAsync();
        Assert.Equal(PackageType.Handshake, type);
        var reply = (JsonObject)JsonNode.Parse(body)!;
        HandshakeReply = reply;
        if (reply["sys"]?["dict"] is JsonObject dict)
            Dictionary = new RouteDictionary(dict.Select(p => KeyValuePair.Create(p.Key, (ushort)(int)p.Value!)));
        if (ack && (int?)reply["code"] == 200)
        {
            await SendAsync(PackageType.HandshakeAck, "");
            AckHeartbeat = await NextPackageAsync();
        }
        return reply;
    }

    public Task SendAsync(PackageType type, string body) => SendRawAsync(PackageCodec.Encode(type, Encoding.UTF8.GetBytes(body)));

    public Task SendRawAsync(byte[] bytes) => _socket.SendAsync(bytes, WebSocketMessageType.Binary, true, TestContext.Current.CancellationToken);

    /// <summary>Sends a request and returns its reply object; pushes arriving first go to <see cref="Seen"/>.</summary>
    public async Task<JsonObject> RequestAsync(string route, JsonNode? body)
    {
        uint id = _nextId++;
        var message = MessageCodec.EncodeRequest(id, route, Encoding.UTF8.GetBytes(body?.ToJsonString() ?? "{}"), Dictionary);
        await SendRawAsync(PackageCodec.Encode(PackageType.Data, message));
        var reply = await NextResponseAsync();
        Assert.Equal(id, reply.Id);
        return (JsonObject)JsonNode.Parse(reply.Body)!;
    }

    /// <summary>Reads until the next response, keeping pushes and heartbeats in <see cref="Seen"/>.</summary>
    public async Task<WireMessage> NextResponseAsync()
    {
        while (true)
        {
            var (type, body) = await NextPackageAsync();
            if (type != PackageType.Data)
            {
                Seen.Add((type, "", body.Length == 0 ? null : JsonNode.Parse(body)));
                continue;
            }
            var message = MessageCodec.Decode(body, Dictionary);
            if (message.Type == MessageType.Response) return message;
            Seen.Add((type, message.Route, JsonNode.Parse(message.Body)));
        }
    }

    /// <summary>The body of the next push on <paramref name="route"/>, from <see cref="Seen"/> or the wire.</summary>
    public async Task<JsonNode?> NextPushAsync(string route)
    {
        int index = Seen.FindIndex(s => s.Route == route);
        if (index >= 0)
        {
            var body = Seen[index].Body;
            Seen.RemoveAt(index);
            return body;
        }
        while (true)
        {
            var (type, bytes) = await NextPackageAsync();
            if (type != PackageType.Data) continue;
            var message = MessageCodec.Decode(bytes, Dictionary);
            if (message.Type == MessageType.Push && message.Route == route) return JsonNode.Parse(message.Body);
            Seen.Add((type, message.Route, JsonNode.Parse(message.Body)));
        }
    }

    public async Task<JsonObject> LoginAsync(long uid = -1, string? token = null, int isReconnect = 0)
    {
        var reply = await RequestAsync(Routes.ServerRoutes.Login, new JsonObject
        {
            ["uid"] = uid, ["token"] = token, ["pgname"] = "com.orbit.numbermerge", ["pgtype"] = 0, ["pgvercode"] = 1,
            ["pgverstring"] = "1.0.0", ["pg_settingex_version"] = "0", ["is_reconnect"] = isReconnect, ["pg_setting_version"] = "0",
            ["ids"] = new JsonObject { ["device_id"] = "vexa-test" },
            ["device"] = new JsonObject { ["tz"] = 0, ["os"] = "android", ["network_plugin"] = new JsonArray(null, null) },
        });
        Assert.Equal(0, (int)reply["code"]!);
        return (JsonObject)reply["data"]!;
    }

    public async Task<(PackageType Type, byte[] Body)> NextPackageAsync()
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(Timeout);
        return await _packages.Reader.ReadAsync(timeout.Token);
    }

    /// <summary>The close status once the server has closed the connection (null when it was aborted).</summary>
    public Task<WebSocketCloseStatus?> ClosedAsync() => _closed.Task.WaitAsync(Timeout, TestContext.Current.CancellationToken);

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (_socket.State == WebSocketState.Open)
                await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).WaitAsync(Timeout);
        }
        catch (Exception e) when (e is WebSocketException or TimeoutException or OperationCanceledException) { }
        _socket.Dispose();
    }

    private async Task ReceiveLoop()
    {
        var reader = new PackageReader(PackageCodec.MaxBodyLength);
        var buffer = new byte[64 * 1024];
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    _closed.TrySetResult(result.CloseStatus);
                    await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                    break;
                }
                try
                {
                    foreach (var package in reader.Feed(buffer.AsSpan(0, result.Count))) _packages.Writer.TryWrite(package);
                }
                catch (ProtocolException)
                {
                    _packages.Writer.TryWrite(((PackageType)buffer[0], buffer.AsSpan(0, result.Count).ToArray()));
                    reader = new PackageReader(PackageCodec.MaxBodyLength);
                }
            }
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            _closed.TrySetResult(null);
        }
        _packages.Writer.TryComplete();
    }
}
