using Engine;

namespace TestSupport;

/// <summary>
/// Base of the benchmarks that run on an engine host: opens one on a manual clock in a temporary folder, the
/// log not captured (a captured line would count as an allocation), and ends it with its folder. Linked into
/// the benchmark projects that run the engine.
/// </summary>
public abstract class HostBench
{
    private EngineTestHost? _harness;

    protected EngineTestHost Harness => _harness ?? throw new InvalidOperationException("No host is open.");

    protected EngineHost Host => Harness.Host;

    /// <summary>Ends the host open before (if any) and opens a new one; a first scene is loaded when named.</summary>
    protected EngineTestHost OpenHost(string area, string? firstScene = "Bench", string? streamingPath = null,
        string? resourcesPath = null, Action<EngineHost>? beforeStart = null)
    {
        CloseHost();
        _harness = new EngineTestHost(area, streamingPath: streamingPath, resourcesPath: resourcesPath, captureLog: false);
        beforeStart?.Invoke(_harness.Host);
        if (firstScene is not null) _harness.Start(firstScene);
        return _harness;
    }

    /// <summary>Ends the host and deletes its folder.</summary>
    protected void CloseHost()
    {
        _harness?.Dispose();
        _harness = null;
    }
}
