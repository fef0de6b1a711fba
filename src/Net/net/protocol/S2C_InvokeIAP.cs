using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: an in-app purchase changed.</summary>
public sealed class S2C_InvokeIAP : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_IAP";

    public JsonNode? data;

    public S2C_InvokeIAP()
    {
        type = nameof(S2C_InvokeIAP);
        route = Route;
    }
}
