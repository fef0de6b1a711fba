using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Orders an in-app item.</summary>
public sealed class C2S_iapOrder : C2SJsonProto<C2S_iapOrder_data>
{
    public const string Route = "user.handler.iapOrder";

    public C2S_iapOrder()
    {
        type = nameof(C2S_iapOrder);
        bind_s2c_type = "S2C_iapOrder";
        route = "user.handler.iapOrder";
    }
}
