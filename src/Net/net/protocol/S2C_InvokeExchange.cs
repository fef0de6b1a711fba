using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: an exchange order changed.</summary>
public sealed class S2C_InvokeExchange : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_EXCHANGE";

    public JsonNode? data;

    public S2C_InvokeExchange()
    {
        type = nameof(S2C_InvokeExchange);
        route = Route;
    }
}
