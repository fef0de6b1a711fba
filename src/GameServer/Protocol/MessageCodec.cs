using System.Text;

namespace GameServer.Protocol;

/// <summary>
/// Messages inside data packages: a flag byte (bit 0 compressed route, bits 1 to 3 the type), a varint id for requests
/// and responses, a route for requests, notifies and pushes (2-byte code, or length byte and UTF-8), then the body.
/// </summary>
public static class MessageCodec
{
    public const int MaxRouteBytes = 255;
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>A response to request <paramref name="id"/>.</summary>
    public static byte[] EncodeResponse(uint id, ReadOnlySpan<byte> body)
    {
        if (id == 0) throw new ArgumentOutOfRangeException(nameof(id), "a response needs a request id");
        var bytes = new List<byte>(8 + body.Length) { (byte)((byte)MessageType.Response << 1) };
        Varint.Write(bytes, id);
        bytes.AddRange(body);
        return bytes.ToArray();
    }

    /// <summary>A push on <paramref name="route"/>, compressed when the dictionary holds it.</summary>
    public static byte[] EncodePush(string route, ReadOnlySpan<byte> body, RouteDictionary dictionary) =>
        Encode(MessageType.Push, 0, route, body, dictionary);

    /// <summary>A request (id above 0) or a notify (id 0), as a client sends them.</summary>
    public static byte[] EncodeRequest(uint id, string route, ReadOnlySpan<byte> body, RouteDictionary dictionary) =>
        Encode(id == 0 ? MessageType.Notify : MessageType.Request, id, route, body, dictionary);

    private static byte[] Encode(MessageType type, uint id, string route, ReadOnlySpan<byte> body, RouteDictionary dictionary)
    {
        ArgumentNullException.ThrowIfNull(route);
        var routeBytes = Encoding.UTF8.GetBytes(route);
        if (routeBytes.Length > MaxRouteBytes) throw new ArgumentException("Route is too long!", nameof(route));
        var bytes = new List<byte>(8 + routeBytes.Length + body.Length) { 0 };
        if (type is MessageType.Request) Varint.Write(bytes, id);
        byte flag = (byte)((byte)type << 1);
        if (dictionary.TryGetCode(route, out ushort code))
        {
            flag |= 1;
            bytes.Add((byte)(code >> 8));
            bytes.Add((byte)code);
        }
        else
        {
            bytes.Add((byte)routeBytes.Length);
            bytes.AddRange(routeBytes);
        }
        bytes[0] = flag;
        bytes.AddRange(body);
        return bytes.ToArray();
    }

    /// <summary>Decodes any message; a malformed one is a <see cref="ProtocolException"/>.</summary>
    public static WireMessage Decode(ReadOnlySpan<byte> bytes, RouteDictionary dictionary)
    {
        if (bytes.Length == 0) throw new ProtocolException("empty message");
        byte flag = bytes[0];
        if ((flag & 0xF0) != 0) throw new ProtocolException($"message flag 0x{flag:X2} has reserved bits set");
        var type = (MessageType)((flag >> 1) & 7);
        if (type > MessageType.Push) throw new ProtocolException($"unknown message type {(int)type}");
        int position = 1;
        uint id = 0;
        if (type is MessageType.Request or MessageType.Response)
        {
            id = Varint.Read(bytes, position, out int count);
            if (id == 0) throw new ProtocolException("message id 0");
            position += count;
        }
        string route = "";
        if (type is not MessageType.Response)
        {
            if ((flag & 1) != 0)
            {
                if (position + 2 > bytes.Length) throw new ProtocolException("route code is truncated");
                ushort code = (ushort)((bytes[position] << 8) | bytes[position + 1]);
                if (!dictionary.TryGetRoute(code, out route)) throw new ProtocolException($"unknown route code {code}");
                position += 2;
            }
            else
            {
                if (position >= bytes.Length) throw new ProtocolException("route length is missing");
                int n = bytes[position++];
                if (position + n > bytes.Length) throw new ProtocolException("route is truncated");
                try { route = StrictUtf8.GetString(bytes.Slice(position, n)); }
                catch (DecoderFallbackException) { throw new ProtocolException("route is not UTF-8"); }
                position += n;
            }
        }
        return new WireMessage(type, id, route, bytes[position..].ToArray());
    }
}
