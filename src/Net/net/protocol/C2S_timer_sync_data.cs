namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_timer_sync"/>.</summary>
public sealed class C2S_timer_sync_data
{
    public List<string>? ids = new List<string>();
}
