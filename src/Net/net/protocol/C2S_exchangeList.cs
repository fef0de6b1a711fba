using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Asks for the exchange orders.</summary>
public sealed class C2S_exchangeList : C2SJsonProto<C2S_exchangeList_data>
{
    public const string Route = "user.handler.exchangeList";

    public C2S_exchangeList()
    {
        type = nameof(C2S_exchangeList);
        bind_s2c_type = "S2C_exchangeList";
        route = "user.handler.exchangeList";
    }
}
