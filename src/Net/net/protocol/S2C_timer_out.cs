using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>A server timer ran out.</summary>
public sealed class S2C_timer_out : S2CJsonProto
{
    public S2C_timer_out_data? data;

    public S2C_timer_out() => type = nameof(S2C_timer_out);
}
