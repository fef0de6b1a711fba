using System.Text.Json.Nodes;

namespace GameServer.Routes;

/// <summary>A push to send after a reply: to the requesting session (no uid) or to the sessions of an account.</summary>
internal sealed record PendingPush(long? TargetUid, string Route, JsonNode Data);
