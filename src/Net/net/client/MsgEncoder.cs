using System.Text.Json.Nodes;

namespace Velmora.Client;

/// <summary>Binary-body encoder over the client proto table; produces no bytes.</summary>
public sealed class MsgEncoder
{
    public readonly JsonObject protos;
    public readonly Util util = new();

    public MsgEncoder(JsonObject? protos) => this.protos = protos ?? new JsonObject();

    /// <summary>Always null: binary bodies are not supported, so such a route cannot be sent.</summary>
    public byte[]? encode(string route, JsonObject msg) => null;
}
