using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Acknowledges a subscription push.</summary>
public sealed class C2S_subscribeNotifyAck : C2SJsonProto<C2S_subscribeNotifyAck_data>
{
    public const string Route = "user.handler.subscribeNotifyAck";

    public C2S_subscribeNotifyAck()
    {
        type = nameof(C2S_subscribeNotifyAck);
        bind_s2c_type = null;
        route = "user.handler.subscribeNotifyAck";
    }
}
