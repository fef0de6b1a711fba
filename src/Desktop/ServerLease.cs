using GameServer;

namespace Desktop;

/// <summary>The local server being started in the background: joined before the launch, stopped at the end of the run.</summary>
public sealed class ServerLease : IDisposable
{
    private readonly Task<GameServerHost?> _starting;

    public ServerLease(Task<GameServerHost?> starting) => _starting = starting;

    /// <summary>Waits until the server is up (or has failed and the game plays offline).</summary>
    public GameServerHost? Join() => _starting.GetAwaiter().GetResult();

    public void Dispose() => Join()?.Dispose();
}
