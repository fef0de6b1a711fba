/*
 * Compares the bytes made by PackageProtocol and MessageProtocol with stored golden frames, and
 * feeds the decoder valid, unexpected and broken input. A package wraps a message, so encoding
 * runs from message to package and decoding the other way round. A MessageProtocol holds state:
 * encoding a request records its id and route, and a later response is understood through that
 * record. Tests therefore create their own instance rather than share one.
 */
using System.Text;
using System.Text.Json.Nodes;
using OrbitCore;
using Velmora.Client;

namespace Net.Tests;

/// <summary>Package and message bytes against the golden frames, and the decoder on bad input.</summary>
public sealed class FramingTests
{
    /// <summary>
    /// The dictionary maps routes to two-byte codes, for example 258 = 0x0102; a route listed here
    /// is sent as its code and others as text.
    /// </summary>
    private static MessageProtocol HandshakeProtocol() =>
        new(new JsonObject { ["user.handler.goodsList"] = 258, ["NOTIFY_UPDATE_USER_ACCT"] = 259 }, null, null);

    [Fact]
    public void Control_packages_match_the_golden_frames()
    {
        Assert.Equal(Golden.Frame("handshake_ack"), PackageProtocol.encode(PackageType.PKG_HANDSHAKE_ACK));
        Assert.Equal(Golden.Frame("heartbeat_client"), PackageProtocol.encode(PackageType.PKG_HEARTBEAT));
        Assert.Equal(Golden.Frame("kick"), PackageProtocol.encode(PackageType.PKG_KICK));
        // The golden handshake body is indented JSON, so compact output would differ in both
        // length and bytes.
        var request = Encoding.UTF8.GetBytes(HandShakeService.buildMsg(null).ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
        Assert.Equal(Golden.Frame("handshake_request"), PackageProtocol.encode(PackageType.PKG_HANDSHAKE, request));
    }

    /// <summary>
    /// Each row holds the golden file, route, id, body and whether the dictionary is used. Id 0
    /// makes a notify. The routes for getMainInfo and updatePref are not in the dictionary, so they
    /// travel as text even when it is given.
    /// </summary>
    public static TheoryData<string, string?, uint, string, bool> Requests => new()
    {
        { "request_id300_route_a", "a", 300u, "{}", false },
        { "request_id1_compressed_goodsList", "user.handler.goodsList", 1u, "{\"types\":[\"exchange\",\"iap\",\"subscribe\"]}", true },
        { "request_id128_getMainInfo", "user.handler.logicInvoke", 128u, "{\"protocol\":\"getMainInfo\"}", true },
        { "notify_updatePref", "user.handler.updatePref", 0u, "{\"inc\":{},\"set\":{}}", true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_and_notifies_match_the_golden_frames(string file, string? route, uint id, string body, bool withDictionary)
    {
        var mp = withDictionary ? HandshakeProtocol() : new MessageProtocol(null, null, null);
        var bytes = PackageProtocol.encode(PackageType.PKG_DATA, mp.encode(route, id, SerializeUtil.ParseJObject(body)));
        Assert.Equal(Golden.Frame(file), bytes);
        // A request waits for its response and stays pending, while a notify expects none and
        // leaves no entry.
        Assert.Equal(id == 0 ? 0 : 1, mp.PendingCount);
    }

    [Fact]
    public void Request_with_id_300_and_route_a_starts_as_documented()
    {
        var bytes = new MessageProtocol(null, null, null).encode("a", 300, new JsonObject());
        // The flag 0 means a request with a text route. The id goes out seven bits at a time,
        // lowest first: 300 is 2 * 128 + 44, giving 44 + 0x80 = 0xAC and then 0x02. After it come
        // the route length 1 and "a" as 0x61.
        Assert.Equal(new byte[] { 0x00, 0xAC, 0x02, 0x01, 0x61 }, bytes[..5]);
    }

    [Fact]
    public void Responses_are_named_by_the_awaited_request_and_used_once()
    {
        var mp = HandshakeProtocol();
        // A response carries an id but no route, so this request has to be encoded first for id 1
        // to mean goodsList.
        mp.encode("user.handler.goodsList", 1, new JsonObject());
        var package = PackageProtocol.decode(Golden.Frame("response_id1_goodsList"));
        Assert.Equal(PackageType.PKG_DATA, package.type);
        var message = mp.decode(package.body);
        Assert.NotNull(message);
        Assert.Equal(MessageType.MSG_RESPONSE, message.type);
        Assert.Equal("user.handler.goodsList", message.route);
        Assert.Equal(1u, message.id);
        Assert.Equal(0, (int)message.data!["code"]!);
        // The first decode used up the pending entry, so the same bytes are now an unawaited
        // response and give null.
        Assert.Null(mp.decode(package.body));
    }

    [Theory]
    [InlineData("push_uncompressed_acct")]
    [InlineData("push_compressed_acct")]
    public void Pushes_decode_to_their_route(string file)
    {
        var message = HandshakeProtocol().decode(PackageProtocol.decode(Golden.Frame(file)).body);
        Assert.NotNull(message);
        Assert.Equal(MessageType.MSG_PUSH, message.type);
        Assert.Equal("NOTIFY_UPDATE_USER_ACCT", message.route);
        Assert.Equal(0u, message.id);
        Assert.Equal(5, (int)message.data!["coin"]!);
    }

    [Fact]
    public void Route_of_255_bytes_travels_uncompressed_and_256_bytes_fail()
    {
        var mp = new MessageProtocol(null, null, null);
        var bytes = mp.encode(new string('r', 255), 0, new JsonObject());
        // Id 0 makes this a notify, flag 0x02, with no id bytes, so the length follows at once.
        // One byte holds the length, which makes 255 the limit.
        Assert.Equal(0x02, bytes[0]);
        Assert.Equal(255, bytes[1]);
        var e = Assert.Throws<ArgumentException>(() => mp.encode(new string('r', 256), 1, new JsonObject()));
        Assert.StartsWith("Route is too long!", e.Message);
        // The refused request had id 1, yet nothing is pending: a failed encode must not leave an
        // entry waiting for a response.
        Assert.Equal(0, mp.PendingCount);
        Assert.ThrowsAny<ArgumentException>(() => mp.encode(null, 2, new JsonObject()));
    }

    [Fact]
    public void A_route_listed_as_binary_cannot_be_sent_and_its_pushes_carry_no_data()
    {
        // The third argument lists routes that encode refuses, and the second lists pushes whose
        // body is not read as JSON.
        var mp = new MessageProtocol(null, new JsonObject { ["bin.push"] = new JsonObject() }, new JsonObject { ["bin.req"] = new JsonObject() });
        Assert.Throws<InvalidOperationException>(() => mp.encode("bin.req", 1, new JsonObject()));
        // 0x06 is a push with a text route and 8 is the length of "bin.push". The body 1, 2, 3 is
        // not JSON and would throw if it were parsed.
        var push = new byte[] { 0x06, 8 }.Concat(Encoding.UTF8.GetBytes("bin.push")).Concat(new byte[] { 1, 2, 3 }).ToArray();
        var message = mp.decode(push);
        Assert.NotNull(message);
        Assert.Null(message.data);
    }

    /// <summary>
    /// The first byte is the kind shifted left by one, with the lowest bit set for a compressed
    /// route: 0x04 is a response, 0x06 a push and 0x07 a compressed push. In an id, a set high bit
    /// means another byte follows, so 0x81 alone is cut short, and four times 0xFF then 0x1F needs
    /// 33 bits. Code 0x0909 is not in the dictionary, and 0x7B alone is an unclosed brace.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "empty", Array.Empty<byte>() },
        { "response without id", new byte[] { 0x04 } },
        { "response id cut short", new byte[] { 0x04, 0x81 } },
        { "response id of six bytes", new byte[] { 0x04, 0x81, 0x80, 0x80, 0x80, 0x80, 0x01 } },
        { "response id over 32 bits", new byte[] { 0x04, 0xFF, 0xFF, 0xFF, 0xFF, 0x1F } },
        { "push route past the end", new byte[] { 0x06, 0x09, 0x61 } },
        { "push without route length", new byte[] { 0x06 } },
        { "compressed push cut short", new byte[] { 0x07, 0x01 } },
        { "unknown route code", new byte[] { 0x07, 0x09, 0x09, 0x7B, 0x7D } },
        { "body not JSON", new byte[] { 0x06, 0x01, 0x61, 0x7B } },
        { "body an array", new byte[] { 0x06, 0x01, 0x61, 0x5B, 0x5D } },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_messages_fail_without_crashing(string name, byte[] bytes)
    {
        var mp = HandshakeProtocol();
        Assert.False(string.IsNullOrEmpty(name));
        // Record.Exception returns null when decode does not throw, and the type check below then
        // fails too. Other exception types, such as an index out of range, are not accepted.
        var e = Record.Exception(() => mp.decode(bytes));
        Assert.True(e is InvalidDataException or System.Text.Json.JsonException, name + ": " + e?.GetType().Name);
    }

    /// <summary>
    /// The rows are a request, a notify, and responses to ids 0 and 7, which a new protocol has not
    /// sent. They are well formed but not meant for the client, so decode returns null where
    /// malformed bytes throw.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x00, 0x01, 0x01, 0x61 })]
    [InlineData(new byte[] { 0x02, 0x01, 0x61 })]
    [InlineData(new byte[] { 0x04, 0x00, 0x7B, 0x7D })]
    [InlineData(new byte[] { 0x04, 0x07, 0x7B, 0x7D })]
    public void Requests_notifies_and_unawaited_responses_from_the_server_are_not_accepted(byte[] bytes)
        => Assert.Null(HandshakeProtocol().decode(bytes));

    /// <summary>
    /// 70000 is above 65535 and does not fit the two-byte route code, so the constructor refuses it
    /// before a message can be encoded.
    /// </summary>
    [Fact]
    public void A_dictionary_with_a_code_that_is_not_16_bit_is_refused()
        => Assert.Throws<InvalidDataException>(() => new MessageProtocol(new JsonObject { ["a"] = 70000 }, null, null));

    /// <summary>
    /// Two bytes end inside the header, and decode must throw rather than return a package with a
    /// missing body.
    /// </summary>
    [Fact]
    public void A_package_shorter_than_its_header_is_refused()
        => Assert.Throws<InvalidDataException>(() => PackageProtocol.decode(new byte[] { 4, 0 }));
}
