namespace GameServer.Data;

/// <summary>A task of an account: id, status and the client's schedule value as JSON text.</summary>
public sealed record TaskState(int Id, int Status, string Schedule);
