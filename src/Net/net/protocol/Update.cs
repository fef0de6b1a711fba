namespace ProjectApp.Protocol;

/// <summary>Upgrade prompt of the login reply.</summary>
public sealed class Update
{
    public int mode;
    public int scope;
    public string? url;
    public string? pgname;
}
