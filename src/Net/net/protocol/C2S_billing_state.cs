using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>A billing state report. It has no route and cannot be sent.</summary>
public sealed class C2S_billing_state : C2SJsonProto<C2S_billing_state_data>
{
    public const string Route = null;

    public C2S_billing_state()
    {
        type = nameof(C2S_billing_state);
        bind_s2c_type = "S2C_billing_state";
    }
}
