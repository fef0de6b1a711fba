using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to deleting server timers.</summary>
public sealed class S2C_timer_del : S2CJsonProto
{
    public S2C_timer_del_data? data;

    public S2C_timer_del() => type = nameof(S2C_timer_del);
}
