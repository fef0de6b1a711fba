using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>Body of <see cref="C2S_updateTask"/>.</summary>
public sealed class C2S_updateTask_data
{
    public int id;
    public int status;
    public JsonNode? schedule;
    public string? protocol = "updateTask";
}
