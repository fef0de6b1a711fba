/*
 * Tracks live sessions in a concurrent map that connections can change at the same time without a
 * lock.
 */
using System.Collections.Concurrent;

namespace GameServer.Sessions;

/// <summary>The live connections, by connection number.</summary>
internal sealed class SessionRegistry
{
    private readonly ConcurrentDictionary<long, ClientSession> _sessions = new();
    private long _next;

    /// <summary>
    /// The increment is atomic and returns the new value, so the first id is 1.
    /// </summary>
    public long NextId() => Interlocked.Increment(ref _next);

    public void Add(ClientSession session) => _sessions[session.Id] = session;

    public void Remove(ClientSession session) => _sessions.TryRemove(session.Id, out _);

    /// <summary>
    /// Returns a copied list, so sessions may come or go while a caller loops over it.
    /// </summary>
    public IReadOnlyList<ClientSession> All => _sessions.Values.ToList();

    public IReadOnlyList<ClientSession> OfAccount(long uid) => _sessions.Values.Where(s => s.Uid == uid).ToList();
}
