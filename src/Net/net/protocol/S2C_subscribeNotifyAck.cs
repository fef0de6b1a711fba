using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a subscription push acknowledgement.</summary>
public sealed class S2C_subscribeNotifyAck : S2CJsonProto
{
    public EmptyData? data;

    public S2C_subscribeNotifyAck() => type = nameof(S2C_subscribeNotifyAck);
}
