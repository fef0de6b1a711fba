/*
 * Fixes the wire format byte by byte on three levels: varints, the messages that use them, and the
 * packages that carry messages. Encoders are compared with hex text, and decoders are given the
 * same bytes or damaged ones. Malformed input must raise ProtocolException, while a route too long
 * to encode is the caller's mistake and raises ArgumentException.
 */
using System.Text;
using GameServer.Protocol;

namespace GameServer.Tests;

public sealed class CodecTests
{
    /// <summary>
    /// A route's code is its position counted from 1: login is 1 and the notification 2. Reordering
    /// the list changes the expected bytes below.
    /// </summary>
    private static readonly RouteDictionary Dict = new(["conn.handler.login", "NOTIFY_UPDATE_USER_ACCT"]);

    /// <summary>
    /// Each byte holds seven bits, lowest group first, and its high bit says that more follow. 300
    /// is 2 * 128 + 44, so 44 with the high bit gives AC, then 02.
    /// </summary>
    [Theory]
    [InlineData(1u, "01")]
    [InlineData(127u, "7F")]
    [InlineData(128u, "8001")]
    [InlineData(300u, "AC02")]
    [InlineData(uint.MaxValue, "FFFFFFFF0F")]
    public void Varint_matches_the_examples_and_reads_back(uint value, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(Varint.Encode(value)));
        Assert.Equal(value, Varint.Read(Convert.FromHexString(hex), 0, out int count));
        Assert.Equal(hex.Length / 2, count);
    }

    /// <summary>
    /// The first ends while promising another byte, the second has bits beyond 32 in its fifth
    /// byte, and the third runs to six bytes.
    /// </summary>
    [Theory]
    [InlineData("80")]
    [InlineData("FFFFFFFF7F")]
    [InlineData("FFFFFFFFFF01")]
    public void Varint_rejects_truncated_and_overlong_input(string hex) =>
        Assert.Throws<ProtocolException>(() => Varint.Read(Convert.FromHexString(hex), 0, out _));

    [Fact]
    public void Request_with_id_300_and_route_a_starts_00_AC_02_01_61()
    {
        var bytes = MessageCodec.EncodeRequest(300, "a", "{}"u8, RouteDictionary.Empty);
        Assert.Equal("00AC020161", Convert.ToHexString(bytes.AsSpan(0, 5)));
        var decoded = MessageCodec.Decode(bytes, RouteDictionary.Empty);
        Assert.Equal((MessageType.Request, 300u, "a", "{}"), (decoded.Type, decoded.Id, decoded.Route, Encoding.UTF8.GetString(decoded.Body)));
    }

    [Fact]
    public void Notify_has_no_id_and_compressed_routes_use_their_code()
    {
        // Id 0 makes the message a notify: flag 02, then directly the route length and text.
        Assert.Equal("020161", Convert.ToHexString(MessageCodec.EncodeRequest(0, "a", [], RouteDictionary.Empty)));
        // The lowest flag bit marks a compressed route, sent as a two-byte big-endian code instead
        // of length and text: flag 01, id 01, code 0001. A push becomes 06 | 1 = 07.
        Assert.Equal("01010001", Convert.ToHexString(MessageCodec.EncodeRequest(1, "conn.handler.login", [], Dict)));
        var push = MessageCodec.EncodePush("NOTIFY_UPDATE_USER_ACCT", "{\"coin\":5}"u8, Dict);
        Assert.Equal("070002", Convert.ToHexString(push.AsSpan(0, 3)));
        Assert.Equal("NOTIFY_UPDATE_USER_ACCT", MessageCodec.Decode(push, Dict).Route);
    }

    [Fact]
    public void Responses_carry_flag_4_and_the_id()
    {
        var bytes = MessageCodec.EncodeResponse(128, "{}"u8);
        // 04 is the flag, 8001 is id 128 and 7B7D the body. No route is sent, so the receiver must
        // match the response by its id.
        Assert.Equal("0480017B7D", Convert.ToHexString(bytes));
    }

    [Fact]
    public void Routes_are_limited_to_255_bytes()
    {
        var longest = MessageCodec.EncodeRequest(0, new string('r', 255), [], RouteDictionary.Empty);
        // The length is a single byte, hence the limit of 255. It sits at index 1 because a notify
        // has no id.
        Assert.Equal(255, longest[1]);
        var e = Assert.Throws<ArgumentException>(() => MessageCodec.EncodeRequest(0, new string('r', 256), [], RouteDictionary.Empty));
        Assert.StartsWith("Route is too long!", e.Message);
    }

    /// <summary>
    /// Each row breaks one step of decoding. For example, 0E carries type 7, 01010063 names route
    /// code 99, and 000105616263 announces five route bytes but holds three.
    /// </summary>
    [Theory]
    [InlineData("", "empty message")]
    [InlineData("10", "reserved bits")]
    [InlineData("0E", "unknown message type")]
    [InlineData("00", "varint is truncated")]
    [InlineData("0000", "message id 0")]
    [InlineData("010100", "route code is truncated")]
    [InlineData("01010063", "unknown route code")]
    [InlineData("000105616263", "route is truncated")]
    [InlineData("000102C328", "not UTF-8")]
    public void Malformed_messages_are_protocol_errors(string hex, string reason)
    {
        var e = Assert.Throws<ProtocolException>(() => MessageCodec.Decode(Convert.FromHexString(hex), Dict));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Package_header_is_type_then_big_endian_length()
    {
        Assert.Equal("03000000", Convert.ToHexString(PackageCodec.Encode(PackageType.Heartbeat)));
        Assert.Equal("040000027B7D", Convert.ToHexString(PackageCodec.Encode(PackageType.Data, "{}"u8)));
        // The three length bytes all differ, so a wrong byte order would show.
        var big = PackageCodec.Encode(PackageType.Data, new byte[0x010203]);
        Assert.Equal("04010203", Convert.ToHexString(big.AsSpan(0, 4)));
    }

    [Fact]
    public void Packages_split_at_every_byte_are_reassembled_intact()
    {
        var stream = PackageCodec.Encode(PackageType.Handshake, "{\"sys\":{}}"u8).Concat(PackageCodec.Encode(PackageType.HandshakeAck))
            .Concat(PackageCodec.Encode(PackageType.Data, "abc"u8)).ToArray();
        // Includes 0 and the full length, so an empty first or second feed is covered too. Each
        // split gets a new reader, as it keeps partial data between feeds.
        for (int split = 0; split <= stream.Length; split++)
        {
            var reader = new PackageReader(1024);
            var packages = reader.Feed(stream.AsSpan(0, split)).Concat(reader.Feed(stream.AsSpan(split))).ToList();
            Assert.Equal([PackageType.Handshake, PackageType.HandshakeAck, PackageType.Data], packages.Select(p => p.Type));
            Assert.Equal("abc", Encoding.UTF8.GetString(packages[2].Body));
            Assert.False(reader.HasPartial);
        }
    }

    [Fact]
    public void Empty_package_at_the_end_of_a_message_is_delivered_at_once()
    {
        // With length zero the header alone completes the package; the reader must not wait for
        // further bytes.
        var packages = new PackageReader(16).Feed(PackageCodec.Encode(PackageType.Heartbeat));
        Assert.Single(packages);
        Assert.Empty(packages[0].Body);
    }

    /// <summary>
    /// Types 0 and 6 are unknown. The last row announces 0x401 = 1025 bytes against a limit of
    /// 1024, and is refused from the header alone, before any body arrives.
    /// </summary>
    [Theory]
    [InlineData("00000000", false)]
    [InlineData("06000000", false)]
    [InlineData("04000401", true)]
    public void Bad_package_headers_are_protocol_errors(string hex, bool tooBig)
    {
        var e = Assert.Throws<ProtocolException>(() => new PackageReader(1024).Feed(Convert.FromHexString(hex)));
        Assert.Equal(tooBig, e.TooBig);
    }
}
