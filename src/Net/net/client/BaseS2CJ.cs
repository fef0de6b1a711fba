using System.Text.Json.Nodes;

namespace Velmora.Client;

/// <summary>Envelope that gives a push the shape of a successful response.</summary>
public sealed class BaseS2CJ
{
    public string message = "SUCCESS";
    public JsonObject? data;
}
