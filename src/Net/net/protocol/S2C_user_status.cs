using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a user status report.</summary>
public sealed class S2C_user_status : S2CJsonProto
{
    public JsonNode? data;

    public S2C_user_status() => type = nameof(S2C_user_status);
}
