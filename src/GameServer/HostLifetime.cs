using Microsoft.Extensions.Hosting;

namespace GameServer;

/// <summary>A host lifetime that leaves the process's signals alone, so an embedding program keeps its own Ctrl+C.</summary>
internal sealed class HostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
