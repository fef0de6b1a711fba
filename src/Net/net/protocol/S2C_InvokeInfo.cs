using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: the account information changed.</summary>
public sealed class S2C_InvokeInfo : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_INFO";

    public JsonNode? data;

    public S2C_InvokeInfo()
    {
        type = nameof(S2C_InvokeInfo);
        route = Route;
    }
}
