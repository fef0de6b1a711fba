using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Asks for the goods list.</summary>
public sealed class C2S_goodsList : C2SJsonProto<C2S_goodsList_data>
{
    public const string Route = "user.handler.goodsList";

    public C2S_goodsList()
    {
        type = nameof(C2S_goodsList);
        bind_s2c_type = "S2C_goodsList";
        route = "user.handler.goodsList";
    }
}
