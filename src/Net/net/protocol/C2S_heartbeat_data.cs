namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_heartbeat"/>.</summary>
public sealed class C2S_heartbeat_data
{
    public long ts;
}
