using System.Diagnostics.Metrics;

namespace GameServer;

/// <summary>Makes Kestrel's meters (visible to a metrics listener such as dotnet-counters) and disposes them with the server.</summary>
internal sealed class ServerMeters : IMeterFactory
{
    private readonly List<Meter> _meters = [];

    public Meter Create(MeterOptions options)
    {
        var meter = new Meter(options.Name, options.Version, options.Tags, this);
        lock (_meters) _meters.Add(meter);
        return meter;
    }

    public void Dispose()
    {
        lock (_meters)
        {
            foreach (var meter in _meters) meter.Dispose();
            _meters.Clear();
        }
    }
}
