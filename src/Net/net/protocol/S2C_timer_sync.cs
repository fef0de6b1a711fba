/*
 * Carries the timer list and its two limits in a nullable body.
 */
using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>The server timers.</summary>
public sealed class S2C_timer_sync : S2CJsonProto
{
    public S2C_timer_sync_data? data;

    public S2C_timer_sync() => type = nameof(S2C_timer_sync);
}
