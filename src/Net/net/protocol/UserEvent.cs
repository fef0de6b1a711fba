namespace ProjectApp.Protocol;

/// <summary>A counted user event.</summary>
public sealed class UserEvent
{
    public string? e;
    public int times;
}
