namespace ProjectApp.Protocol;

/// <summary>A named user status.</summary>
public sealed class UserStatus
{
    public string? name;
    public string? value;
}
