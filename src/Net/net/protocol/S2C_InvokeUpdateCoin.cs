using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: the account balances changed.</summary>
public sealed class S2C_InvokeUpdateCoin : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_USER_ACCT";

    public JsonNode? data;

    public S2C_InvokeUpdateCoin()
    {
        type = nameof(S2C_InvokeUpdateCoin);
        route = Route;
    }
}
