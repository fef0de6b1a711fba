using System.Text.Json.Nodes;

namespace Velmora.Client;

/// <summary>A decoded message: type, route, id (0 for pushes) and JSON body.</summary>
public sealed class Message
{
    public MessageType type;
    public string route;
    public uint id;
    public JsonObject? data;

    public Message(MessageType type, string route, uint id, JsonObject? data)
    {
        this.type = type;
        this.route = route;
        this.id = id;
        this.data = data;
    }
}
