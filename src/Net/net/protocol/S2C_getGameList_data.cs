namespace ProjectApp.Protocol;

/// <summary>An entry of <see cref="S2C_getGameList"/>.</summary>
public sealed class S2C_getGameList_data
{
    public string? pg;
    public string? pgname;
    public string? referrer;
    public List<S2C_getTask_data>? task;
    public long uid;
}
