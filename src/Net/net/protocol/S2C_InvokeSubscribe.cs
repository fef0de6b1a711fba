using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: a subscription changed.</summary>
public sealed class S2C_InvokeSubscribe : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_SUBSCRIBE";

    public JsonNode? data;

    public S2C_InvokeSubscribe()
    {
        type = nameof(S2C_InvokeSubscribe);
        route = Route;
    }
}
