using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Orders a subscription.</summary>
public sealed class C2S_subscribeOrder : C2SJsonProto<C2S_subscribeOrder_data>
{
    public const string Route = "user.handler.subscribeOrder";

    public C2S_subscribeOrder()
    {
        type = nameof(C2S_subscribeOrder);
        bind_s2c_type = "S2C_subscribeOrder";
        route = "user.handler.subscribeOrder";
    }
}
