/*
 * Compares the server's codecs with frames stored as hex text in a tests/golden folder, so that a
 * change in the wire format shows up as a byte difference. Stored frames are decoded and encoded
 * again, server frames are built from fixed values and compared, client frames are decoded into
 * messages, and a live server is fed client frames directly. All of them load files through
 * GoldenPath, which skips the test when the folder or file is absent, so a skipped run proves
 * nothing about the format.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using GameServer.Protocol;
using GameServer.Routes;
using GameServer.Sessions;

namespace GameServer.Tests;

/// <summary>
/// The frames under tests/golden/ (written by the client's codec and described in its README): the server reads the
/// client's frames and writes its own frames byte for byte.
/// </summary>
public sealed partial class GoldenBytesTests
{
    /// <summary>
    /// These codes must equal the ones used in the stored frames. 258 is 0x0102 and 259 is 0x0103,
    /// so the two bytes of a code differ and swapping them would be noticed.
    /// </summary>
    private static readonly RouteDictionary GoldenDict =
        new([KeyValuePair.Create("user.handler.goodsList", (ushort)258), KeyValuePair.Create("NOTIFY_UPDATE_USER_ACCT", (ushort)259)]);

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        if (GoldenFolder() is { } folder)
            foreach (var file in Directory.EnumerateFiles(folder, "*.hex").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(file));
        // A theory without rows fails in xUnit. The empty name gives it one row, which GoldenPath
        // then turns into a skip.
        if (data.Count == 0) data.Add("");
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_frame_reads_as_one_package_and_reencodes_to_the_same_bytes(string name)
    {
        var bytes = Golden(name);
        var packages = new PackageReader(PackageCodec.MaxBodyLength).Feed(bytes);
        // Single shows that the frame holds exactly one package. Data bodies are also decoded and
        // rebuilt at message level; other bodies are put back unchanged.
        var (type, body) = Assert.Single(packages);
        var rebuilt = type == PackageType.Data ? Reencode(body) : body;
        Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(PackageCodec.Encode(type, rebuilt)));
    }

    [Fact]
    public void Varints_match_the_golden_table()
    {
        foreach (var line in File.ReadAllLines(GoldenPath("varint.txt")).Where(l => l.Trim().Length > 0))
        {
            // Each line holds a decimal number and its encoding in hex. Both directions are
            // checked, and the hex is put in upper case because Convert.ToHexString writes it that
            // way.
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            uint value = uint.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(parts[1].ToUpperInvariant(), Convert.ToHexString(Varint.Encode(value)));
            Assert.Equal(value, Varint.Read(Convert.FromHexString(parts[1]), 0, out _));
        }
    }

    [Fact]
    public void Server_frames_are_written_byte_for_byte()
    {
        Assert.Equal(Hex("handshake_reply.hex"), Hex(PackageCodec.Encode(PackageType.Handshake, Json(ServerFrames.HandshakeReply(15, GoldenDict)))));
        // The timestamp is passed in as a constant, since a clock value could not match stored
        // bytes.
        Assert.Equal(Hex("heartbeat_server.hex"), Hex(PackageCodec.Encode(PackageType.Heartbeat, Json(ServerFrames.Heartbeat(1767139200000)))));
        // The properties are written in the order they are added, so exchange, iap and subscribe
        // must keep this order to give the same bytes.
        var goods = RouteResult.Ok(new JsonObject { ["exchange"] = new JsonArray(), ["iap"] = new JsonArray(), ["subscribe"] = new JsonArray() }).ToJson();
        Assert.Equal(Hex("response_id1_goodsList.hex"), Hex(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodeResponse(1, Json(goods)))));
        var error = RouteResult.Error(500, "server busy").ToJson();
        Assert.Equal(Hex("response_id128_error.hex"), Hex(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodeResponse(128, Json(error)))));
        var coin = Encoding.UTF8.GetBytes("""{"coin":5}""");
        // The same push is encoded twice: with the dictionary its route becomes a code, and with
        // the empty one below it stays text.
        Assert.Equal(Hex("push_compressed_acct.hex"), Hex(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodePush(ServerRoutes.PushAcct, coin, GoldenDict))));
        Assert.Equal(Hex("push_uncompressed_acct.hex"), Hex(PackageCodec.Encode(PackageType.Data, MessageCodec.EncodePush(ServerRoutes.PushAcct, coin, RouteDictionary.Empty))));
        Assert.Equal(Hex("kick.hex"), Hex(PackageCodec.Encode(PackageType.Kick)));
    }

    [Theory]
    [InlineData("request_id300_route_a.hex", MessageType.Request, 300u, "a", "{}")]
    [InlineData("request_id1_compressed_goodsList.hex", MessageType.Request, 1u, ServerRoutes.GoodsList, """{"types":["exchange","iap","subscribe"]}""")]
    [InlineData("request_id128_getMainInfo.hex", MessageType.Request, 128u, ServerRoutes.LogicInvoke, """{"protocol":"getMainInfo"}""")]
    [InlineData("notify_updatePref.hex", MessageType.Notify, 0u, ServerRoutes.UpdatePref, """{"inc":{},"set":{}}""")]
    public void Client_frames_decode_to_their_messages(string name, MessageType type, uint id, string route, string body)
    {
        // A notify carries no id and decodes with id 0. The body is parsed and written again
        // before comparing, so spacing does not matter but the order of the keys does.
        var (packageType, bytes) = Assert.Single(new PackageReader(PackageCodec.MaxBodyLength).Feed(Golden(name)));
        Assert.Equal(PackageType.Data, packageType);
        var message = MessageCodec.Decode(bytes, GoldenDict);
        Assert.Equal((type, id, route), (message.Type, message.Id, message.Route));
        Assert.Equal(body, JsonNode.Parse(message.Body)!.ToJsonString());
    }

    [Fact]
    public async Task Live_server_accepts_the_client_frames()
    {
        // The result is dropped on purpose: when the file is missing, this call skips the test
        // before a server is started.
        Golden("handshake_request.hex");
        await using var server = await ServerScope.StartAsync();
        await using var client = await server.ConnectAsync(handshake: false);
        await client.SendRawAsync(Golden("handshake_request.hex"));
        var (type, reply) = await client.NextPackageAsync();
        Assert.Equal((PackageType.Handshake, 200), (type, (int)JsonNode.Parse(reply)!["code"]!));
        // The order follows the protocol: handshake, its reply, then the acknowledgement. Requests
        // come after that, once the client has logged in.
        await client.SendRawAsync(Golden("handshake_ack.hex"));
        await client.SendRawAsync(Golden("heartbeat_client.hex"));
        Assert.Equal(PackageType.Heartbeat, (await client.NextPackageAsync()).Type);
        await client.LoginAsync();
        await client.SendRawAsync(Golden("notify_updatePref.hex"));
        await client.SendRawAsync(Golden("request_id128_getMainInfo.hex"));
        // The notify gets no response, so the first one to arrive belongs to the request with id
        // 128.
        var response = await client.NextResponseAsync();
        Assert.Equal(128u, response.Id);
        Assert.Equal("com.orbit.numbermerge", (string)JsonNode.Parse(response.Body)!["data"]!["pg"]!);
    }

    private static byte[] Reencode(byte[] message)
    {
        var decoded = MessageCodec.Decode(message, GoldenDict);
        // The lowest bit of the first byte says whether the route was stored as a code. Decoding
        // loses that fact, so it is read here to pick the dictionary that gives the same form
        // back. Requests and notifies share the last case below, where a notify passes its id of
        // 0.
        var dict = (message[0] & 1) != 0 ? GoldenDict : RouteDictionary.Empty;
        return decoded.Type switch
        {
            MessageType.Response => MessageCodec.EncodeResponse(decoded.Id, decoded.Body),
            MessageType.Push => MessageCodec.EncodePush(decoded.Route, decoded.Body, dict),
            _ => MessageCodec.EncodeRequest(decoded.Id, decoded.Route, decoded.Body, dict),
        };
    }

    private static byte[] Json(JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString());

    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    private static string Hex(string name) => Convert.ToHexString(Golden(name));

    private static byte[] Golden(string name)
    {
        var path = GoldenPath(name);
        // Convert.FromHexString rejects white space, so line breaks and spaces in the stored text
        // are removed first.
        return Convert.FromHexString(Whitespace().Replace(File.ReadAllText(path), ""));
    }

    private static string GoldenPath(string name)
    {
        var folder = GoldenFolder();
        // Assert.Skip throws, so the code below runs with a folder that is not null.
        if (folder is null || name.Length == 0) Assert.Skip("no golden files under tests/golden/ yet");
        var path = Path.Combine(folder, name);
        if (!File.Exists(path)) Assert.Skip("golden file " + name + " is missing");
        return path;
    }

    private static string? GoldenFolder()
    {
        // Climbs from the build output folder towards the root and takes the nearest match, so the
        // tests do not depend on the current directory. Returns null if no parent has the folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "golden");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    [GeneratedRegex("\\s")]
    private static partial Regex Whitespace();
}
