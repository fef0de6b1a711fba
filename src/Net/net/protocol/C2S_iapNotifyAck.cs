using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Acknowledges an in-app purchase push.</summary>
public sealed class C2S_iapNotifyAck : C2SJsonProto<C2S_iapNotifyAck_data>
{
    public const string Route = "user.handler.iapNotifyAck";

    public C2S_iapNotifyAck()
    {
        type = nameof(C2S_iapNotifyAck);
        bind_s2c_type = "S2C_iapNotifyAck";
        route = "user.handler.iapNotifyAck";
    }
}
