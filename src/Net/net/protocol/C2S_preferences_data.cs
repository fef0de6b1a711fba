using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_preferences"/>.</summary>
public sealed class C2S_preferences_data
{
    public Dictionary<string, JsonNode?>? inc = new Dictionary<string, JsonNode?>();
    public Dictionary<string, JsonNode?>? set = new Dictionary<string, JsonNode?>();
}
