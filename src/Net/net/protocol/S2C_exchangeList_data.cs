using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>An entry of <see cref="S2C_exchangeList"/>.</summary>
public sealed class S2C_exchangeList_data
{
    public int id;
    public int status;
    public string? status_desc;
    public Goods? goods;
    public float amount;
    public JsonNode? recv_acct;
    public Pay_method? pay_method;
    public ASWCode? extend;
    public string? create_time;
    public string? delivery_time;
}
