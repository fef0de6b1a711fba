using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Tests;

/// <summary>A host on a manual clock with a recording renderer, in a temporary folder, and the log captured.</summary>
public sealed class TestHost : IDisposable
{
    public readonly ManualTimeSource Time = new();
    public readonly RecordingRenderer Renderer = new();
    public readonly EngineHost Host;
    public readonly string Folder;
    public readonly List<(string Message, LogType Type)> Log = new();

    private readonly bool _ownsFolder;

    /// <param name="folder">Reuse a folder (a restart); the caller deletes it.</param>
    public TestHost(string firstScene = "Test", Action<Scenes.Scene>? build = null, string? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? NewFolder();
        Directory.CreateDirectory(Folder);
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        Host = new EngineHost(new EngineOptions
        {
            TimeSource = Time,
            Renderer = Renderer,
            PersistentDataPath = Path.Combine(Folder, "persistent"),
            StreamingAssetsPath = Path.Combine(Folder, "streaming"),
            ResourcesPath = Path.Combine(Folder, "resources"),
        });
        Host.Scenes.Register(firstScene, build ?? (_ => { }));
        Host.Start(firstScene);
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));

    public string PersistentPath => Path.Combine(Folder, "persistent");
    public string ResourcesPath => Path.Combine(Folder, "resources");

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public IEnumerable<string> Errors
    {
        get { lock (Log) return Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message).ToList(); }
    }

    public IEnumerable<string> Warnings
    {
        get { lock (Log) return Log.Where(l => l.Type == LogType.Warning).Select(l => l.Message).ToList(); }
    }

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        Host.Dispose();
        if (_ownsFolder) DeleteFolder(Folder);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
