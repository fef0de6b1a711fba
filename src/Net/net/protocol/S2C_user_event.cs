using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a user event report.</summary>
public sealed class S2C_user_event : S2CJsonProto
{
    public JsonNode? data;

    public S2C_user_event() => type = nameof(S2C_user_event);
}
