using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Request to exchange goods for an order.</summary>
public sealed class C2S_exchangeOrder : C2SJsonProto<C2S_exchangeOrder_data>
{
    public const string Route = "user.handler.exchangeOrder";

    public C2S_exchangeOrder()
    {
        type = nameof(C2S_exchangeOrder);
        bind_s2c_type = "S2C_exchangeOrder";
        route = "user.handler.exchangeOrder";
    }
}
