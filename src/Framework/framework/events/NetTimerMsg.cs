namespace ProjectApp;

/// <summary>Message-id table of the net timers; declares no ids of its own.</summary>
public static class NetTimerMsg
{
    public const string GroupName = "NetTimerMsg";
}
