using System.Text.Json.Nodes;

namespace ProjectApp.Protocol;

/// <summary>An entry of <see cref="S2C_getTask"/>.</summary>
public sealed class S2C_getTask_data
{
    public int id;
    public int status;
    public JsonNode? schedule;
    public JsonNode? arguments;
}
