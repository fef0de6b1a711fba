/*
 * Builds the JSON bodies as fresh node trees on each call, since a JsonNode can have only one
 * parent.
 */
using System.Text.Json.Nodes;
using GameServer.Protocol;

namespace GameServer.Sessions;

/// <summary>The JSON bodies of the server's handshake reply and heartbeat.</summary>
internal static class ServerFrames
{
    public static JsonObject HandshakeReply(int heartbeatSeconds, RouteDictionary dictionary)
    {
        var dict = new JsonObject();
        // Assigning through the indexer adds or overwrites, where Add would throw on a repeated
        // key. An empty dictionary leaves "dict" as an empty object, not absent.
        foreach (var (route, code) in dictionary.Codes) dict[route] = code;
        return new JsonObject
        {
            ["code"] = 200,
            ["sys"] = new JsonObject
            {
                ["heartbeat"] = heartbeatSeconds,
                ["dict"] = dict,
                ["protos"] = new JsonObject { ["server"] = new JsonObject(), ["client"] = new JsonObject() },
            },
            ["user"] = new JsonObject(),
        };
    }

    public static JsonObject Heartbeat(long serverMs) => new() { ["ts"] = serverMs };
}
