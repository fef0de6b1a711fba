using Engine;
using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace TestSupport;

/// <summary>
/// An engine host for tests and benchmarks: a manual clock, a recording renderer, a temporary folder holding
/// the persistent, streaming and built-in resource folders (each can be pointed elsewhere), the log captured,
/// frame stepping, and cleanup on dispose. The hosts of the test projects wrap it with their own set-up.
/// Linked into the test and benchmark projects that run the engine.
/// </summary>
public sealed class EngineTestHost : IDisposable
{
    public readonly ManualTimeSource Time = new();
    public readonly RecordingRenderer Renderer = new();
    public readonly string Folder;
    public readonly List<(string Message, LogType Type)> Log = new();

    private readonly Func<EngineOptions> _options;
    private readonly bool _ownsFolder, _capturesLog;
    private string? _firstScene;
    private Action<Scene>? _build;

    /// <param name="area">Name of the folder under the temporary folder that holds this host's folder.</param>
    /// <param name="folder">Reuse a folder (a restart); the caller deletes it.</param>
    /// <param name="audio">Sound output made on this host's clock; silent when null.</param>
    /// <param name="captureLog">False for benchmarks, where a captured line would count as an allocation.</param>
    public EngineTestHost(string area, string? folder = null, string? persistentPath = null, string? streamingPath = null,
        string? resourcesPath = null, RuntimePlatform platform = RuntimePlatform.LinuxPlayer, int windowWidth = 540,
        int windowHeight = 960, Func<ManualTimeSource, IAudioBackend>? audio = null, bool captureLog = true)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), area, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _capturesLog = captureLog;
        EngineLog.Console = null;
        if (captureLog) EngineLog.MessageReceived += OnLog;
        var sound = audio?.Invoke(Time);
        _options = () => new EngineOptions
        {
            TimeSource = Time,
            Renderer = Renderer,
            PersistentDataPath = persistentPath ?? PersistentPath,
            StreamingAssetsPath = streamingPath ?? StreamingPath,
            ResourcesPath = resourcesPath ?? ResourcesPath,
            Platform = platform,
            WindowWidth = windowWidth,
            WindowHeight = windowHeight,
            Audio = sound,
        };
        Host = new EngineHost(_options());
    }

    public EngineHost Host { get; private set; }

    public string PersistentPath => Path.Combine(Folder, "persistent");
    public string StreamingPath => Path.Combine(Folder, "streaming");
    public string ResourcesPath => Path.Combine(Folder, "resources");

    /// <summary>Registers the first scene (empty unless <paramref name="build"/> fills it) and loads it.</summary>
    public EngineTestHost Start(string firstScene = "Test", Action<Scene>? build = null)
    {
        _firstScene = firstScene;
        _build = build;
        Host.Scenes.Register(firstScene, build ?? (_ => { }));
        Host.Start(firstScene);
        return this;
    }

    /// <summary>Ends the host and makes a new one on the same folder and clock, started on the same scene.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = new EngineHost(_options());
        if (_firstScene is not null) Start(_firstScene, _build);
    }

    public IReadOnlyList<string> Errors => Messages(t => t >= LogType.Error);
    public IReadOnlyList<string> Warnings => Messages(t => t == LogType.Warning);
    public IReadOnlyList<string> AllMessages => Messages(_ => true);

    private List<string> Messages(Func<LogType, bool> which)
    {
        lock (Log) return Log.Where(l => which(l.Type)).Select(l => l.Message).ToList();
    }

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    public void Seconds(float seconds, float dt = 1f / 60f) => Host.StepSeconds(seconds, dt);

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_capturesLog) EngineLog.MessageReceived -= OnLog;
        if (_ownsFolder) DeleteFolder(Folder);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
