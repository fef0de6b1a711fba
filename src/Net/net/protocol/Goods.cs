using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Goods of an exchange order.</summary>
public sealed class Goods
{
    public int id;
    public JsonNode? pgs;
    public int type;
    public string? title;
    public string? country;
    public string? remark;
    public float amount;
    public JsonNode? conditions;
    public List<Pay_methods>? pay_methods;
    public int need_review;
    public string? method;
    public List<Sdk_params>? sdk_params;
}
