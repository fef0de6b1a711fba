using System.Text.Json.Nodes;
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Push: the partner game list changed.</summary>
public sealed class S2C_InvokeGameList : S2CJsonProto
{
    public const string Route = "NOTIFY_UPDATE_OFFERWALL_GAME_LIST";

    public JsonNode? data;

    public S2C_InvokeGameList()
    {
        type = nameof(S2C_InvokeGameList);
        route = Route;
    }
}
