using System.Text.Json;
using System.Text.Json.Nodes;

namespace OrbitCore;

/// <summary>
/// Makes analytics payloads fit for the log: values under keys that name a token or a user id are replaced,
/// at any depth. Text that is not JSON is kept out of the log entirely.
/// </summary>
public static class AnalyticsRedactor
{
    public const string Mask = "***";

    public static bool IsSecretKey(string key)
    {
        var k = key.ToLowerInvariant();
        return k.Contains("token", StringComparison.Ordinal) || k is "uid" or "user_id" or "userid" or "ids" or "aid";
    }

    /// <summary>The JSON text with secret values masked; a text that does not parse becomes a short note.</summary>
    public static string Redact(string? json)
    {
        if (string.IsNullOrEmpty(json)) return json ?? "null";
        JsonNode? node;
        try { node = JsonNode.Parse(json); }
        catch (JsonException) { return "(not JSON, " + json.Length + " chars)"; }
        MaskNode(node);
        return node?.ToJsonString() ?? "null";
    }

    /// <summary>A name/value pair for the log: the value masked when the name is secret.</summary>
    public static string RedactValue(string? name, string? value) =>
        name is not null && IsSecretKey(name) ? Mask : value ?? "null";

    private static void MaskNode(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var key in obj.Select(p => p.Key).ToList())
                {
                    if (IsSecretKey(key)) obj[key] = Mask;
                    else MaskNode(obj[key]);
                }
                break;
            case JsonArray array:
                foreach (var item in array) MaskNode(item);
                break;
        }
    }
}
