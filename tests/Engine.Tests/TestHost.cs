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

    public TestHost(string firstScene = "Test", Action<Scenes.Scene>? build = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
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

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public IEnumerable<string> Errors => Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message);

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        Host.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
