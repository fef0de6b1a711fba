/*
 * Arms faults on a running server and checks what a client then receives: error replies, delays,
 * closed connections, kicks, and broken or padded data. Each test starts a server, registers
 * faults on server.Host.Faults for a route, and then drives a client to the point where the fault
 * applies. Handshake and heartbeat have route names of their own in FaultScript, so those steps
 * can be disturbed like ordinary requests. Since connecting already performs a handshake and
 * receives a heartbeat, faults on those steps must be armed before the client connects.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using GameServer.Faults;
using GameServer.Protocol;
using GameServer.Routes;

namespace GameServer.Tests;

public sealed class FaultTests
{
    [Fact]
    public async Task Error_reply_fires_the_given_number_of_times()
    {
        await using var server = await ServerScope.StartAsync();
        // With times set to 2, the first two requests get the scripted error and the third reaches
        // the real route, which answers code 0.
        server.Host.Faults.ErrorReply(ServerRoutes.GoodsList, 503, "maintenance", times: 2);
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        for (int i = 0; i < 2; i++)
        {
            var reply = await client.RequestAsync(ServerRoutes.GoodsList, new JsonObject());
            Assert.Equal((503, "maintenance"), ((int)reply["code"]!, (string)reply["message"]!));
        }
        Assert.Equal(0, (int)(await client.RequestAsync(ServerRoutes.GoodsList, new JsonObject()))["code"]!);
    }

    [Fact]
    public async Task Error_reply_on_login_leaves_the_session_logged_out()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.ErrorReply(ServerRoutes.Login, 500, "login down");
        await using var client = await server.ConnectAsync();
        var reply = await client.RequestAsync(ServerRoutes.Login, new JsonObject { ["uid"] = -1 });
        Assert.Equal(500, (int)reply["code"]!);
        // Code 401 shows that the failed login did not log the session in.
        Assert.Equal(401, (int)(await client.RequestAsync(ServerRoutes.GoodsList, new JsonObject()))["code"]!);
    }

    [Fact]
    public async Task Delay_holds_the_reply_back()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.Delay(FaultScript.AnyRoute, TimeSpan.FromMilliseconds(300));
        await using var client = await server.ConnectAsync();
        // Timing starts once the connection is up, so the handshake does not count towards the
        // delay. The check below allows 10 ms less than the 300 asked for, because timers and the
        // stopwatch do not agree exactly.
        var watch = Stopwatch.StartNew();
        await client.LoginAsync();
        Assert.True(watch.ElapsedMilliseconds >= 290, $"answered after {watch.ElapsedMilliseconds} ms");
    }

    [Theory]
    [InlineData(WebSocketCloseStatus.InternalServerError)]
    [InlineData(WebSocketCloseStatus.EndpointUnavailable)]
    public async Task Close_ends_the_connection_without_a_reply(WebSocketCloseStatus expected)
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.Close(ServerRoutes.Login, expected);
        await using var client = await server.ConnectAsync();
        var login = MessageCodec.EncodeRequest(1, ServerRoutes.Login, "{}"u8, client.Dictionary);
        // Sent as a raw package, because the connection closes and there is no reply to wait for.
        await client.SendRawAsync(PackageCodec.Encode(PackageType.Data, login));
        Assert.Equal(expected, await client.ClosedAsync());
    }

    [Theory]
    [InlineData(ServerRoutes.Login)]
    [InlineData(FaultScript.HeartbeatRoute)]
    [InlineData(FaultScript.HandshakeRoute)]
    public async Task Kick_sends_a_kick_then_closes(string route)
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.Kick(route);
        // The handshake is driven by hand, because the kick may hit during it. Each route stops
        // the exchange at a different stage, and the code below sends just enough to get there.
        await using var client = await server.ConnectAsync(handshake: false);
        await client.SendAsync(PackageType.Handshake, "{}");
        if (route != FaultScript.HandshakeRoute)
        {
            // Takes the handshake reply off the queue; for the handshake route the kick comes in
            // its place, so this step is skipped.
            await client.NextPackageAsync();
            // The heartbeat the server sends on the acknowledgement is the one the heartbeat fault takes.
            await client.SendAsync(PackageType.HandshakeAck, "");
            if (route != FaultScript.HeartbeatRoute)
            {
                // For the login route the heartbeat arrives undisturbed and must be read first, or
                // it would be mistaken for the kick. The request then spells its route out as text
                // through the empty dictionary.
                Assert.Equal(PackageType.Heartbeat, (await client.NextPackageAsync()).Type);
                await client.SendRawAsync(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodeRequest(1, route, "{}"u8, RouteDictionary.Empty)));
            }
        }
        Assert.Equal(PackageType.Kick, (await client.NextPackageAsync()).Type);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, await client.ClosedAsync());
    }

    [Fact]
    public async Task Bad_handshake_answers_code_500()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.BadHandshake();
        await using var client = await server.ConnectAsync(handshake: false);
        Assert.Equal(500, (int)(await client.HandshakeAsync())["code"]!);
        // A second connection gets a normal handshake, so the fault was used up by the first one
        // and the server kept running.
        await using var next = await server.ConnectAsync(handshake: false);
        Assert.Equal(200, (int)(await next.HandshakeAsync())["code"]!);
    }

    [Fact]
    public async Task Malformed_reply_and_malformed_package_reach_the_client()
    {
        await using var server = await ServerScope.StartAsync();
        // Two faults on one route are used up one per request, in the order they were added: the
        // first login gets the malformed reply and the second the malformed package.
        server.Host.Faults.MalformedReply(ServerRoutes.Login);
        server.Host.Faults.MalformedPackage(ServerRoutes.Login);
        await using var client = await server.ConnectAsync();
        var login = PackageCodec.Encode(PackageType.Data, MessageCodec.EncodeRequest(1, ServerRoutes.Login, "{}"u8, client.Dictionary));
        await client.SendRawAsync(login);
        // The package and message framing are still intact here; just the JSON body fails to
        // parse.
        var reply = await client.NextResponseAsync();
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonNode.Parse(reply.Body));
        await client.SendRawAsync(login);
        // The second fault damages the package layer itself: the client reads a package whose type
        // number is 9.
        Assert.Equal(9, (int)(await client.NextPackageAsync()).Type);
    }

    [Fact]
    public async Task Oversized_reply_is_padded_but_stays_a_valid_reply()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.OversizedReply(ServerRoutes.Login, 200_000);
        await using var client = await server.ConnectAsync();
        var reply = await client.RequestAsync(ServerRoutes.Login, new JsonObject { ["uid"] = -1 });
        // The length asked for covers the whole reply, with its code and data, and not the padding
        // alone.
        Assert.Equal(200_000, reply.ToJsonString().Length);
        Assert.True((long)reply["data"]!["uid"]! > 0);
    }

    [Fact]
    public async Task Heartbeat_fault_corrupts_one_answer()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.MalformedReply(FaultScript.HeartbeatRoute);
        await using var client = await server.ConnectAsync();
        // The heartbeat that follows the handshake acknowledgement was read while connecting and
        // kept in AckHeartbeat; it is the one that used up the fault.
        var corrupt = client.AckHeartbeat!.Value;
        Assert.Equal(PackageType.Heartbeat, corrupt.Type);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonNode.Parse(corrupt.Body));
        await client.SendAsync(PackageType.Heartbeat, "");
        // The next heartbeat is whole again and carries its ts field.
        Assert.NotNull(JsonNode.Parse((await client.NextPackageAsync()).Body)!["ts"]);
    }

    [Fact]
    public async Task Bodiless_heartbeats_carry_no_body_for_as_many_answers_as_asked()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.BodilessHeartbeat(times: 2);
        await using var client = await server.ConnectAsync();
        // The heartbeat received while connecting takes the first of the two empty answers.
        Assert.Equal((PackageType.Heartbeat, 0), (client.AckHeartbeat!.Value.Type, client.AckHeartbeat.Value.Body.Length));
        var answers = new List<int>();
        for (int i = 0; i < 2; i++)
        {
            await client.SendAsync(PackageType.Heartbeat, "");
            var (type, body) = await client.NextPackageAsync();
            Assert.Equal(PackageType.Heartbeat, type);
            answers.Add(body.Length);
        }
        // One empty answer was left for the loop, so its first answer has no body and its second
        // has one again.
        Assert.Equal(0, answers[0]);
        Assert.NotEqual(0, answers[1]);
    }

    [Fact]
    public async Task A_bare_error_reply_carries_its_code_alone_and_the_route_is_not_run()
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.BareErrorReply(ServerRoutes.Login, 500);
        await using var client = await server.ConnectAsync();
        var reply = await client.RequestAsync(ServerRoutes.Login, new JsonObject { ["uid"] = -1 });
        Assert.Equal("""{"code":500}""", reply.ToJsonString());
        // The login handler never ran, so the session is still logged out and the next request
        // gets 401.
        Assert.Equal(401, (int)(await client.RequestAsync(ServerRoutes.GoodsList, new JsonObject()))["code"]!);
    }

    /// <summary>
    /// Without a reason the kick has an empty body and not an empty JSON object.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("signed in elsewhere", """{"reason":"signed in elsewhere"}""")]
    public async Task A_kick_carries_its_reason_as_body_when_given(string? reason, string body)
    {
        await using var server = await ServerScope.StartAsync();
        server.Host.Faults.Kick(ServerRoutes.GoodsList, reason: reason);
        await using var client = await server.ConnectAsync();
        await client.LoginAsync();
        await client.SendRawAsync(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodeRequest(9, ServerRoutes.GoodsList, "{}"u8, client.Dictionary)));
        (PackageType Type, byte[] Body) package;
        // Data packages that arrive after the login and before the kick are passed over.
        do package = await client.NextPackageAsync(); while (package.Type == PackageType.Data);
        Assert.Equal((PackageType.Kick, body), (package.Type, System.Text.Encoding.UTF8.GetString(package.Body)));
        Assert.Equal(WebSocketCloseStatus.NormalClosure, await client.ClosedAsync());
    }

    [Fact]
    public async Task Raw_frames_go_out_as_they_are()
    {
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync();
        // The first byte is the package type and the next three are the body length, here 2, which
        // leaves 04 07 as the body. The bytes are sent without going through the codecs.
        await server.Host.SendRawToAllAsync([0x04, 0x00, 0x00, 0x02, 0x04, 0x07]);
        var (type, body) = await client.NextPackageAsync();
        Assert.Equal((PackageType.Data, "0407"), (type, Convert.ToHexString(body)));
    }
}
