using System.Text.Json.Nodes;

namespace Velmora.Client;

/// <summary>Binary-body decoder over the server proto table; yields no data.</summary>
public sealed class MsgDecoder
{
    public readonly JsonObject protos;
    public readonly Util util = new();

    public MsgDecoder(JsonObject? protos) => this.protos = protos ?? new JsonObject();

    /// <summary>Always null: binary bodies are not supported.</summary>
    public JsonObject? decode(string route, byte[] buffer) => null;
}
