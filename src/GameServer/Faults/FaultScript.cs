using System.Net.WebSockets;

namespace GameServer.Faults;

/// <summary>
/// Faults for tests, matched in the order they were added against the route of each request (or the pseudo routes
/// <see cref="HandshakeRoute"/> and <see cref="HeartbeatRoute"/>); each fires the given number of times, then is gone.
/// </summary>
public sealed class FaultScript
{
    public const string AnyRoute = "*";
    public const string HandshakeRoute = "#handshake";
    public const string HeartbeatRoute = "#heartbeat";
    private readonly List<FaultRule> _rules = new();
    private readonly Lock _lock = new();

    public FaultRule ErrorReply(string route, int code, string message, int times = 1) =>
        Add(new FaultRule(FaultKind.ErrorReply, route, times) { Code = code, Message = message });

    /// <summary>An error reply of "code" alone, the form many servers of the protocol send.</summary>
    public FaultRule BareErrorReply(string route, int code, int times = 1) => Add(new FaultRule(FaultKind.BareErrorReply, route, times) { Code = code });

    public FaultRule Delay(string route, TimeSpan delay, int times = 1) => Add(new FaultRule(FaultKind.Delay, route, times) { Delay = delay });

    /// <summary>Closes the connection with <paramref name="status"/> instead of answering.</summary>
    public FaultRule Close(string route, WebSocketCloseStatus status = WebSocketCloseStatus.InternalServerError, int times = 1) =>
        Add(new FaultRule(FaultKind.Close, route, times) { Code = (int)status });

    /// <summary>Kicks instead of answering; the kick package carries {"reason": reason} when a reason is given.</summary>
    public FaultRule Kick(string route, int times = 1, string? reason = null) => Add(new FaultRule(FaultKind.Kick, route, times) { Message = reason ?? "" });

    public FaultRule BadHandshake(int times = 1) => Add(new FaultRule(FaultKind.BadHandshake, HandshakeRoute, times));

    /// <summary>Answers heartbeats (also the one sent on the handshake acknowledgement) with an empty body.</summary>
    public FaultRule BodilessHeartbeat(int times = 1) => Add(new FaultRule(FaultKind.BodilessHeartbeat, HeartbeatRoute, times));

    public FaultRule MalformedReply(string route, int times = 1) => Add(new FaultRule(FaultKind.MalformedReply, route, times));

    public FaultRule MalformedPackage(string route, int times = 1) => Add(new FaultRule(FaultKind.MalformedPackage, route, times));

    /// <summary>The normal answer padded so that its package body has <paramref name="bytes"/> bytes at least.</summary>
    public FaultRule OversizedReply(string route, int bytes, int times = 1) => Add(new FaultRule(FaultKind.OversizedReply, route, times) { Size = bytes });

    /// <summary>Answers with the start of a package announcing <paramref name="bytes"/> bytes of body that never come.</summary>
    public FaultRule StalledPackage(string route, int bytes = 1024 * 1024, int times = 1) =>
        Add(new FaultRule(FaultKind.StalledPackage, route, times) { Size = bytes });

    public void Clear()
    {
        lock (_lock) _rules.Clear();
    }

    /// <summary>Takes one firing of the first rule matching <paramref name="route"/>, or null.</summary>
    internal FaultRule? Take(string route)
    {
        lock (_lock)
        {
            for (int i = 0; i < _rules.Count; i++)
            {
                var rule = _rules[i];
                bool matches = rule.Route == route || (rule.Route == AnyRoute && !route.StartsWith('#'));
                if (!matches) continue;
                if (--rule.Remaining <= 0) _rules.RemoveAt(i);
                return rule;
            }
            return null;
        }
    }

    private FaultRule Add(FaultRule rule)
    {
        ArgumentException.ThrowIfNullOrEmpty(rule.Route);
        ArgumentOutOfRangeException.ThrowIfLessThan(rule.Remaining, 1);
        lock (_lock) _rules.Add(rule);
        return rule;
    }
}
