using GameServer;

namespace Desktop;

/// <summary>
/// The local server being started in the background: joined once the framework has started, before the launch
/// connects, and stopped at the end of the run.
/// </summary>
public sealed class ServerLease : IDisposable
{
    private readonly Task<GameServerHost?> _starting;
    private readonly bool _local;
    private bool _joined;

    /// <param name="local">True when <paramref name="starting"/> is the local server, whose address the join puts into the settings.</param>
    public ServerLease(Task<GameServerHost?> starting, bool local)
    {
        _starting = starting;
        _local = local;
    }

    /// <summary>
    /// Waits until the server is up (or has failed and the game plays offline); the first join on the main thread
    /// makes the local server the game's server.
    /// </summary>
    public GameServerHost? Join()
    {
        var server = _starting.GetAwaiter().GetResult();
        if (_local && !_joined && server is not null) LocalServer.UseLocal(server);
        _joined = true;
        return server;
    }

    public void Dispose() => _starting.GetAwaiter().GetResult()?.Dispose();
}
