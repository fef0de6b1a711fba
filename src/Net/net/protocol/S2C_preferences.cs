/*
 * Carries the preferences as a map from string keys to JSON nodes; the map and its values may be
 * null.
 */
using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a preferences synchronisation.</summary>
public sealed class S2C_preferences : S2CJsonProto
{
    public Dictionary<string, JsonNode?>? data;

    public S2C_preferences() => type = nameof(S2C_preferences);
}
