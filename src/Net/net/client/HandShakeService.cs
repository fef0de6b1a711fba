using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.Client;

/// <summary>Sends the handshake request and the acknowledgement, and holds the callback of the start-up.</summary>
public sealed class HandShakeService
{
    /// <summary>Protocol version announced in "sys"."version".</summary>
    public const string Version = "0.3.0";
    /// <summary>Client type announced in "sys"."type"; the game server expects this text.</summary>
    public const string ClientType = "orbit-csharp";

    private static readonly JsonSerializerOptions IndentedLayout = new() { WriteIndented = true };

    private readonly Protocol protocol;
    private Action<JsonObject>? callback;

    public HandShakeService(Protocol protocol) => this.protocol = protocol;

    /// <summary>Keeps the callback, then queues the handshake package.</summary>
    public void request(JsonObject? user, Action<JsonObject>? callback)
    {
        this.callback = callback;
        protocol.send(PackageType.PKG_HANDSHAKE, Encoding.UTF8.GetBytes(buildMsg(user).ToJsonString(IndentedLayout)));
    }

    public void ack() => protocol.send(PackageType.PKG_HANDSHAKE_ACK);

    public void invokeCallback(JsonObject user) => callback?.Invoke(user);

    /// <summary>{"sys": {"version", "type"}, "user": the given object or {}}.</summary>
    public static JsonObject buildMsg(JsonObject? user) => new()
    {
        ["sys"] = new JsonObject { ["version"] = Version, ["type"] = ClientType },
        ["user"] = user?.DeepClone() ?? new JsonObject(),
    };
}
