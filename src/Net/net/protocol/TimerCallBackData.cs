using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Payload of a server timer.</summary>
public sealed class TimerCallBackData
{
    public string? tag;
    public JsonNode? data;
}
