using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Asks for the main information.</summary>
public sealed class C2S_getMainInfo : C2SJsonProto<C2S_getMainInfo_data>
{
    public const string Route = "user.handler.logicInvoke";

    public C2S_getMainInfo()
    {
        type = nameof(C2S_getMainInfo);
        bind_s2c_type = "S2C_getMainInfo";
        route = "user.handler.logicInvoke";
    }
}
