namespace GameServer.Routes;

/// <summary>A request body member of the wrong kind or size; answered with code 400.</summary>
internal sealed class BadBodyException(string message) : Exception(message);
