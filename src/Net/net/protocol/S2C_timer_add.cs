using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Reply to adding a server timer.</summary>
public sealed class S2C_timer_add : S2CJsonProto
{
    public S2C_timer_add_data? data;

    public S2C_timer_add() => type = nameof(S2C_timer_add);
}
