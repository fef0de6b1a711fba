using System.Text.Json.Nodes;

namespace Velmora.Client;

/// <summary>The binary-body codec hook of the message layer; neither side produces anything.</summary>
public sealed class ProtobufCodec
{
    private readonly MsgEncoder encoder;
    private readonly MsgDecoder decoder;

    public ProtobufCodec(JsonObject? encodeProtos, JsonObject? decodeProtos)
    {
        encoder = new MsgEncoder(encodeProtos);
        decoder = new MsgDecoder(decodeProtos);
    }

    public byte[]? encode(string route, JsonObject msg) => encoder.encode(route, msg);

    public JsonObject? decode(string route, byte[] buffer) => decoder.decode(route, buffer);
}
