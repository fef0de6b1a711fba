using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_update_acct_coin"/>.</summary>
public sealed class C2S_update_acct_coin_data
{
    public string? type;
    public JsonNode? value;
    public List<JsonNode?>? checkpos = new List<JsonNode?>();
    public string? reason;
}
