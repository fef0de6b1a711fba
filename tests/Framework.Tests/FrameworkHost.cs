/*
 * Builds a complete engine for a test and collects what it logs and which launch steps it runs.
 * The constructor prepares the folder, hooks the static log and trace events, creates the engine
 * and starts the first scene; tests then move time forward with Frames. Dispose undoes the hooks,
 * so each instance must be disposed or it keeps receiving the messages of later hosts.
 */
using Engine;
using Engine.Logging;
using Engine.Platform;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using ProjectApp.Main;

namespace Framework.Tests;

/// <summary>
/// An engine host on a manual clock in a temporary folder, with the log and the launch trace captured. With
/// <c>launch</c> it runs the game's launch in the first scene, as the desktop program does.
/// </summary>
public sealed class FrameworkHost : IDisposable
{
    public readonly ManualTimeSource Time = new();
    public readonly EngineHost Host;
    public readonly string Folder;
    public readonly List<(string Message, LogType Type)> Log = new();
    public readonly List<string> Trace = new();

    public FrameworkHost(bool launch = true, string firstScene = MainLauncher.FirstSceneName,
        RuntimePlatform platform = RuntimePlatform.LinuxPlayer, string? persistentPath = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "framework-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        EngineLog.Console = null;
        // Hooked before the engine is created, so messages from its construction and start are
        // captured too.
        EngineLog.MessageReceived += OnLog;
        LaunchTrace.StepRan += OnStep;
        Host = new EngineHost(new EngineOptions
        {
            TimeSource = Time,
            Renderer = new RecordingRenderer(),
            PersistentDataPath = persistentPath ?? Path.Combine(Folder, "persistent"),
            StreamingAssetsPath = Path.Combine(Folder, "streaming"),
            ResourcesPath = Path.Combine(Folder, "resources"),
            Platform = platform,
        });
        Host.Scenes.Register(firstScene, _ => { });
        // Has to be attached before Start, which loads the first scene.
        if (launch) Host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(firstScene);
        Host.Start(firstScene);
    }

    private void OnLog(string message, string stack, LogType type)
    {
        // Messages can arrive from threads other than the test's, so the list is changed and read
        // under its own lock.
        lock (Log) Log.Add((message, type));
    }

    private void OnStep(string step)
    {
        lock (Trace) Trace.Add(step);
    }

    public IEnumerable<string> Errors
    {
        // Copied to a list while the lock is held, so callers can go through it while logging
        // continues. The comparison relies on the order of LogType: Error and the values above it
        // count.
        get { lock (Log) return Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message).ToList(); }
    }

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    public void Dispose()
    {
        // The engine goes first, so messages from its shutdown are still captured.
        Host.Dispose();
        EngineLog.MessageReceived -= OnLog;
        LaunchTrace.StepRan -= OnStep;
        // Failing to delete the temporary folder must not fail the test.
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
