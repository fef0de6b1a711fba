using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using ProjectApp.Main;

namespace Game.Bench;

/// <summary>
/// The main screen, launched headless with the built resources on a manual clock stepped at 60 frames a second:
/// one idle frame (update and draw into the recording renderer; goal under 2 ms, no allocation), and the
/// launch from the first scene to the first frame of the open main screen (goal under 1.5 s; on the manual
/// clock the launch's own pacing waits cost no time, so this is its CPU cost).
/// </summary>
[MemoryDiagnoser]
public class MainScreenBench
{
    private string _folder = "";
    private EngineHost _host = null!;

    public static EngineHost Launch(string folder, out int frames)
    {
        // No game server address: the login is the offline one at once (a socket would answer in wall-clock time,
        // which the manual clock does not wait for).
        Environment.SetEnvironmentVariable(DeploymentSettings.EnvironmentPrefix + "SERVERHOST", " ");
        var host = new EngineHost(new EngineOptions
        {
            TimeSource = new ManualTimeSource(),
            Renderer = new RecordingRenderer(),
            PersistentDataPath = Path.Combine(folder, "persistent"),
            StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            ResourcesPath = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        host.Scenes.Register(MainLauncher.FirstSceneName, _ => { });
        host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(MainLauncher.FirstSceneName);
        host.Start(MainLauncher.FirstSceneName);
        frames = 0;
        while (UIMgr.Existing?.GetDynamicUI("ComMainUI") is null && frames < 1000)
        {
            host.StepFrames(1, 1f / 60f);
            frames++;
        }
        if (frames >= 1000) throw new InvalidOperationException("the main screen did not open");
        host.StepFrames(1, 1f / 60f);
        return host;
    }

    [GlobalSetup(Targets = new[] { nameof(IdleMainScreenFrame) })]
    public void SetupFrames()
    {
        EngineLog.Console = null;
        _folder = Path.Combine(Path.GetTempPath(), "main-bench-" + Guid.NewGuid().ToString("N"));
        _host = Launch(_folder, out _);
        // Let the open animations and the idle hint's first wait settle.
        _host.StepSeconds(2f, 1f / 60f);
    }

    [GlobalCleanup(Targets = new[] { nameof(IdleMainScreenFrame) })]
    public void CleanupFrames()
    {
        _host.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark(Baseline = true)]
    public void IdleMainScreenFrame() => _host.Step();

    [IterationSetup(Target = nameof(LaunchToMainScreen))]
    public void SetupLaunch()
    {
        EngineLog.Console = null;
        _folder = Path.Combine(Path.GetTempPath(), "main-bench-" + Guid.NewGuid().ToString("N"));
    }

    [IterationCleanup(Target = nameof(LaunchToMainScreen))]
    public void CleanupLaunch()
    {
        _host.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Benchmark]
    public int LaunchToMainScreen()
    {
        _host = Launch(_folder, out int frames);
        return frames;
    }
}
