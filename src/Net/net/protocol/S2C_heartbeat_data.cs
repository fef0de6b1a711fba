namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_heartbeat"/>.</summary>
public sealed class S2C_heartbeat_data
{
    public long ts;
}
