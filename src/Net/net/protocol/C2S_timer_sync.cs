using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Synchronises server timers. It has no route and cannot be sent.</summary>
public sealed class C2S_timer_sync : C2SJsonProto<C2S_timer_sync_data>
{
    public const string Route = null;

    public C2S_timer_sync()
    {
        type = nameof(C2S_timer_sync);
        bind_s2c_type = "S2C_timer_sync";
    }
}
