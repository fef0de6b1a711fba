using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: the account statistics changed.</summary>
public sealed class S2C_InvokeUpdateStatis : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_STATIS";

    public JsonNode? data;

    public S2C_InvokeUpdateStatis()
    {
        type = nameof(S2C_InvokeUpdateStatis);
        route = Route;
    }
}
