using OrbitCore;

namespace ProjectApp.Protocol;

/// <summary>Server heartbeat body: the server time.</summary>
public sealed class S2C_heartbeat : S2CJsonProto
{
    public S2C_heartbeat_data? data;

    public S2C_heartbeat() => type = nameof(S2C_heartbeat);
}
