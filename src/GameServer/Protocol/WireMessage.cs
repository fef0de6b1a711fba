namespace GameServer.Protocol;

/// <summary>One decoded message: type, id (0 when the type has none), route (empty for responses) and body bytes.</summary>
public sealed record WireMessage(MessageType Type, uint Id, string Route, byte[] Body);
