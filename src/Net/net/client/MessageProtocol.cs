using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using OrbitCore;

namespace Velmora.Client;

/// <summary>
/// Message framing inside data packages: flag byte, request id as varint, route (2-byte code from the
/// handshake's dictionary or length-prefixed UTF-8), then the JSON body. Remembers the route of every awaited
/// request so that its response, which carries only the id, can be named.
/// </summary>
public sealed class MessageProtocol
{
    public const int MaxRouteLength = 255;
    private const int FlagCompressed = 0x01;

    private static readonly JsonSerializerOptions IndentedLayout = new() { WriteIndented = true };

    public readonly Dictionary<string, ushort> dict = new(StringComparer.Ordinal);
    public readonly Dictionary<ushort, string> abbrs = new();
    public readonly JsonObject encodeProtos;
    public readonly JsonObject decodeProtos;
    public readonly Dictionary<uint, string> reqMap = new();
    public readonly ProtobufCodec protobuf;
    private readonly object reqLock = new();

    /// <summary>
    /// <paramref name="dict"/> maps route names to codes; a value that is not a number from 0 to 65535 is a
    /// malformed handshake and fails.
    /// </summary>
    public MessageProtocol(JsonObject? dict, JsonObject? serverProtos, JsonObject? clientProtos)
    {
        if (dict is not null)
        {
            foreach (var (route, value) in dict)
            {
                if (value is not JsonValue v || !v.TryGetValue(out int code) || code is < 0 or > ushort.MaxValue)
                    throw new InvalidDataException("Route code of a dictionary entry is not a 16-bit number.");
                this.dict[route] = (ushort)code;
                abbrs[(ushort)code] = route;
            }
        }
        decodeProtos = serverProtos ?? new JsonObject();
        encodeProtos = clientProtos ?? new JsonObject();
        protobuf = new ProtobufCodec(encodeProtos, decodeProtos);
    }

    /// <summary>Requests whose response is still awaited.</summary>
    public int PendingCount
    {
        get { lock (reqLock) return reqMap.Count; }
    }

    /// <summary>One message; id 0 makes a notify. Fails for a missing route or one over 255 UTF-8 bytes.</summary>
    public byte[] encode(string? route, uint id, JsonObject? body)
    {
        if (route is null) throw new ArgumentNullException(nameof(route), "Route is missing!");
        int n = Encoding.UTF8.GetByteCount(route);
        if (n > MaxRouteLength) throw new ArgumentException("Route is too long!", nameof(route));

        byte[] bodyBytes;
        if (encodeProtos.ContainsKey(route))
            bodyBytes = protobuf.encode(route, body ?? new JsonObject()) ?? throw new InvalidOperationException("No binary encoding for route " + route + ".");
        else
            bodyBytes = Encoding.UTF8.GetBytes((body ?? new JsonObject()).ToJsonString(IndentedLayout));

        bool compressed = dict.TryGetValue(route, out ushort code);
        int header = 1 + (id != 0 ? VarintEncoder.length(id) : 0) + (compressed ? 2 : 1 + n);
        var result = new byte[header + bodyBytes.Length];
        int position = 1;
        int flag;
        if (id != 0)
        {
            position += VarintEncoder.encode(id, result.AsSpan(1));
            flag = (int)MessageType.MSG_REQUEST << 1;
        }
        else flag = (int)MessageType.MSG_NOTIFY << 1;

        if (compressed)
        {
            result[position++] = (byte)(code >> 8);
            result[position++] = (byte)code;
            flag |= FlagCompressed;
        }
        else
        {
            result[position++] = (byte)n;
            position += Encoding.UTF8.GetBytes(route, 0, route.Length, result, position);
        }
        result[0] = (byte)flag;
        Buffer.BlockCopy(bodyBytes, 0, result, position, bodyBytes.Length);

        if (id != 0)
            lock (reqLock) reqMap[id] = route;
        return result;
    }

    /// <summary>
    /// The message the bytes carry, or null when the client does not accept it: a response with an id not
    /// awaited, a request or notify. Malformed bytes (short header, bad varint, route past the end, unknown
    /// route code, a body that is not a JSON object) fail.
    /// </summary>
    public Message? decode(byte[] bytes)
    {
        if (bytes is null || bytes.Length < 1) throw new InvalidDataException("Empty message.");
        int flag = bytes[0];
        var type = (MessageType)((flag >> 1) & 7);
        uint id = 0;
        string route;
        int offset;
        switch (type)
        {
            case MessageType.MSG_RESPONSE:
            {
                if (!VarintDecoder.TryDecode(1, bytes, out id, out int count)) throw new InvalidDataException("Malformed message id.");
                if (id == 0) return null;
                lock (reqLock)
                {
                    if (!reqMap.Remove(id, out var awaited)) return null;
                    route = awaited;
                }
                offset = 1 + count;
                break;
            }
            case MessageType.MSG_PUSH:
                if ((flag & FlagCompressed) != 0)
                {
                    if (bytes.Length < 3) throw new InvalidDataException("Message shorter than its route code.");
                    ushort code = (ushort)((bytes[1] << 8) | bytes[2]);
                    if (!abbrs.TryGetValue(code, out var named)) throw new InvalidDataException("Unknown route code " + code + ".");
                    route = named;
                    offset = 3;
                }
                else
                {
                    if (bytes.Length < 2) throw new InvalidDataException("Message shorter than its route length.");
                    int n = bytes[1];
                    if (2 + n > bytes.Length) throw new InvalidDataException("Route runs past the end of the message.");
                    route = Encoding.UTF8.GetString(bytes, 2, n);
                    offset = 2 + n;
                }
                break;
            default:
                return null;
        }

        JsonObject? data;
        if (decodeProtos.ContainsKey(route))
        {
            var body = new byte[bytes.Length - offset];
            Buffer.BlockCopy(bytes, offset, body, 0, body.Length);
            data = protobuf.decode(route, body);
        }
        else data = SerializeUtil.ParseJObject(Encoding.UTF8.GetString(bytes, offset, bytes.Length - offset));
        return new Message(type, route, id, data);
    }
}
