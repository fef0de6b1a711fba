using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Client heartbeat; the heartbeat package travels instead. It has no route and cannot be sent.</summary>
public sealed class C2S_heartbeat : C2SJsonProto<C2S_heartbeat_data>
{
    public const string Route = null;

    public C2S_heartbeat()
    {
        type = nameof(C2S_heartbeat);
        bind_s2c_type = "S2C_heartbeat";
    }
}
