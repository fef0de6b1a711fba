/*
 * Sends broken, oversized or oddly split input and checks how far the damage reaches. Errors in
 * the framing cost the sender its connection, with a close status that names the kind of error,
 * while a bad request body gets code 400 and the connection lives on. Most tests end with a normal
 * login, to show that the server still works after the bad input.
 */
using System.Net.WebSockets;
using System.Text;
using GameServer.Protocol;

namespace GameServer.Tests;

public sealed class MalformedInputTests
{
    /// <summary>Raw client bytes, whether a handshake comes first, and the close status expected.</summary>
    public static TheoryData<string, bool, WebSocketCloseStatus> Cases => new()
    {
        { "09000000", false, WebSocketCloseStatus.ProtocolError },
        { "04000002007B", false, WebSocketCloseStatus.ProtocolError },
        { "03000000", false, WebSocketCloseStatus.ProtocolError },
        { "05000000", true, WebSocketCloseStatus.ProtocolError },
        { "01000002" + "7B7D", true, WebSocketCloseStatus.ProtocolError },
        { "04000001" + "80", true, WebSocketCloseStatus.ProtocolError },
        { "04000002" + "0401", true, WebSocketCloseStatus.ProtocolError },
        { "04000003" + "06" + "0161", true, WebSocketCloseStatus.ProtocolError },
        { "04000003" + "01" + "01FF", true, WebSocketCloseStatus.ProtocolError },
        { "04FFFFFF", true, WebSocketCloseStatus.MessageTooBig },
        { "04010001", true, WebSocketCloseStatus.MessageTooBig },
    };

    /// <summary>
    /// A package starts with one type byte and a three-byte big-endian length. "01000002" announces
    /// two bytes, "04010001" announces 65,537 and "04FFFFFF" 16,777,215. The last two cases send no
    /// body at all, so the server must refuse them from the header without waiting for the rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Malformed_or_oversized_input_closes_only_that_connection(string hex, bool handshake, WebSocketCloseStatus expected)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync(handshake);
        await client.SendRawAsync(Convert.FromHexString(hex));
        Assert.Equal(expected, await client.ClosedAsync());

        // A fresh connection that can log in shows that the error stayed with the connection that
        // caused it.
        await using var next = await server.ConnectAsync();
        Assert.True((long)(await next.LoginAsync())["uid"]! > 0);
    }

    [Fact]
    public async Task Text_messages_are_refused()
    {
        await using var server = await ServerScope.StartAsync();
        // A bare socket lets the test choose the message type, which has to be text here.
        using var socket = new ClientWebSocket();
        string thumbprint = server.Host.CertThumbprint;
        // Accepts the certificate by comparing its SHA-256 hash with the host's thumbprint,
        // whatever the usual chain check says, as that check would turn down a certificate without
        // a known issuer.
        socket.Options.RemoteCertificateValidationCallback = (_, c, _, _) => c is not null && Convert.ToHexString(c.GetCertHash(System.Security.Cryptography.HashAlgorithmName.SHA256)) == thumbprint;
        await socket.ConnectAsync(new Uri(server.Host.Url), TestContext.Current.CancellationToken);
        await socket.SendAsync(Encoding.UTF8.GetBytes("hello"), WebSocketMessageType.Text, true, TestContext.Current.CancellationToken);
        var result = await socket.ReceiveAsync(new byte[64], TestContext.Current.CancellationToken);
        Assert.Equal((WebSocketMessageType.Close, WebSocketCloseStatus.ProtocolError), (result.MessageType, result.CloseStatus));
    }

    /// <summary>
    /// The bodies fail at different depths: no JSON, JSON that is no object, a uid of the wrong
    /// type, and a negative uid with an array for a token.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"uid\":{\"a\":1}}")]
    [InlineData("{\"uid\":-1,\"token\":[]}")]
    public async Task Bad_request_bodies_get_code_400_and_the_connection_stays(string body)
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        // Encoded by hand because the body need not be JSON. The id is 1 and not 0, so the message
        // counts as a request and gets a reply.
        var request = MessageCodec.EncodeRequest(1, Routes.ServerRoutes.Login, Encoding.UTF8.GetBytes(body), client.Dictionary);
        await client.SendRawAsync(PackageCodec.Encode(PackageType.Data, request));
        var reply = System.Text.Json.Nodes.JsonNode.Parse((await client.NextResponseAsync()).Body)!;
        Assert.Equal(400, (int)reply["code"]!);
        Assert.True((long)(await client.LoginAsync())["uid"]! > 0);
    }

    [Fact]
    public async Task A_package_split_over_several_messages_is_read_whole()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        var bytes = PackageCodec.Encode(PackageType.Heartbeat).Concat(PackageCodec.Encode(PackageType.Heartbeat)).ToArray();
        // Each heartbeat is a four-byte header without a body, so the two travel as eight messages
        // of one byte. The server has to keep an unfinished package between messages and see where
        // the first one ends; two replies prove both.
        foreach (var b in bytes) await client.SendRawAsync([b]);
        Assert.Equal(PackageType.Heartbeat, (await client.NextPackageAsync()).Type);
        Assert.Equal(PackageType.Heartbeat, (await client.NextPackageAsync()).Type);
    }
}
