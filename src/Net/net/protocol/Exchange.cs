using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>An exchange offer of the goods list.</summary>
public sealed class Exchange
{
    public int id;
    public int type;
    public string? title;
    public string? method;
    public float amount;
    public JsonNode? conditions;
    public List<Sdk_params>? sdk_params;
    public List<Pay_methods>? pay_methods;
}
