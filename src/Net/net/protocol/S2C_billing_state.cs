using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to a billing state report.</summary>
public sealed class S2C_billing_state : S2CJsonProto
{
    public S2C_billing_state_data? data;

    public S2C_billing_state() => type = nameof(S2C_billing_state);
}
