using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>A server exception.</summary>
public sealed class S2C_except : S2CJsonProto
{
    public JsonNode? data;

    public S2C_except() => type = nameof(S2C_except);
}
