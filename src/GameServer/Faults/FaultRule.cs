namespace GameServer.Faults;

/// <summary>One scripted fault: the trigger route ("*" for any), what it does, its parameters and how often it still fires.</summary>
public sealed class FaultRule
{
    internal FaultRule(FaultKind kind, string route, int times)
    {
        Kind = kind;
        Route = route;
        Remaining = times;
    }

    public FaultKind Kind { get; }
    public string Route { get; }
    public int Code { get; init; }
    public string Message { get; init; } = "";
    public TimeSpan Delay { get; init; }
    public int Size { get; init; }
    public int Remaining { get; internal set; }
}
