using GameServer;

namespace GameServer.Tests;

/// <summary>A server on a free loopback port over a fresh temporary data folder, removed afterwards.</summary>
public sealed class ServerScope : IAsyncDisposable
{
    private ServerScope(GameServerHost host, string folder)
    {
        Host = host;
        Folder = folder;
    }

    public GameServerHost Host { get; }
    public string Folder { get; }

    public static async Task<ServerScope> StartAsync(Func<string, GameServerOptions>? options = null, string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "gameserver-tests-" + Guid.NewGuid().ToString("N"));
        var host = await GameServerHost.StartAsync(options?.Invoke(folder) ?? new GameServerOptions { DataFolder = folder }, TestContext.Current.CancellationToken);
        return new ServerScope(host, folder);
    }

    public Task<TestClient> ConnectAsync(bool handshake = true) => TestClient.ConnectAsync(Host, handshake);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
