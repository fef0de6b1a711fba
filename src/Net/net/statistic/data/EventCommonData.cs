namespace OrbitCore.Data;

/// <summary>A common analytics event: its name and its properties.</summary>
public sealed class EventCommonData
{
    public string event_name = "";
    public Dictionary<string, object?> properties = new();
}
