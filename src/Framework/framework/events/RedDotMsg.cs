namespace OrbitCore;

/// <summary>Id table of the red-dot dispatcher; declares no ids of its own.</summary>
public static class RedDotMsg
{
    public const string GroupName = "RedDotMsg";

    public const uint BaseId = 0;
}
