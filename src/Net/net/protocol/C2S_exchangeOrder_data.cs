using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_exchangeOrder"/>.</summary>
public sealed class C2S_exchangeOrder_data
{
    public int goods_id;
    public Acct? recv_acct;
    public string? pay_method;
    public string? task_id;
    public JsonNode? extend;
}
