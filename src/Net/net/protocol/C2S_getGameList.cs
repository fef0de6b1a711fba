using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Asks for the partner game list.</summary>
public sealed class C2S_getGameList : C2SJsonProto<C2S_getGameList_data>
{
    public const string Route = "user.handler.pluginInvoke";

    public C2S_getGameList()
    {
        type = nameof(C2S_getGameList);
        bind_s2c_type = "S2C_getGameList";
        route = "user.handler.pluginInvoke";
    }
}
