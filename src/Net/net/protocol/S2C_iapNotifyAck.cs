using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to an in-app push acknowledgement.</summary>
public sealed class S2C_iapNotifyAck : S2CJsonProto
{
    public EmptyData? data;

    public S2C_iapNotifyAck() => type = nameof(S2C_iapNotifyAck);
}
