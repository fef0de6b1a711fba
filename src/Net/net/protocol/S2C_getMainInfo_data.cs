namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="S2C_getMainInfo"/>.</summary>
public sealed class S2C_getMainInfo_data
{
    public string? pg;
    public string? pgname;
    public string? referrer;
}
