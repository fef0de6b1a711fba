using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using TestSupport;

namespace Engine.Tests;

/// <summary>A host on a manual clock with a recording renderer, in a temporary folder, and the log captured.</summary>
public sealed class TestHost : IDisposable
{
    private const string Area = "engine-tests";

    private readonly EngineTestHost _engine;

    /// <param name="folder">Reuse a folder (a restart); the caller deletes it.</param>
    public TestHost(string firstScene = "Test", Action<Scenes.Scene>? build = null, string? folder = null)
    {
        _engine = new EngineTestHost(Area, folder);
        _engine.Start(firstScene, build);
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), Area, Guid.NewGuid().ToString("N"));

    public ManualTimeSource Time => _engine.Time;
    public RecordingRenderer Renderer => _engine.Renderer;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public string PersistentPath => _engine.PersistentPath;
    public string ResourcesPath => _engine.ResourcesPath;

    public IEnumerable<string> Errors => _engine.Errors;
    public IEnumerable<string> Warnings => _engine.Warnings;

    public void Frames(int n, float dt = 1f / 60f) => _engine.Frames(n, dt);

    public void Dispose() => _engine.Dispose();

    public static void DeleteFolder(string folder) => EngineTestHost.DeleteFolder(folder);
}
