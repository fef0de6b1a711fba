using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reports an in-app purchase for verification.</summary>
public sealed class C2S_iapCallback : C2SJsonProto<C2S_iapCallback_data>
{
    public const string Route = "user.handler.iapCallback";

    public C2S_iapCallback()
    {
        type = nameof(C2S_iapCallback);
        bind_s2c_type = "S2C_iapCallback";
        route = "user.handler.iapCallback";
    }
}
