using System.Text.Json.Nodes;

namespace OrbitCore.Data;

/// <summary>The goods of a pushed in-app order, with the store receipt as a JSON value.</summary>
public sealed class IAPGoods
{
    public string? order_id;
    public string? product_id;
    public JsonNode? receipt;
}
