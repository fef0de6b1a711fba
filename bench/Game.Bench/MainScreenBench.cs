using BenchmarkDotNet.Attributes;
using OrbitCore;
using ProjectApp.Main;
using TestSupport;

namespace Game.Bench;

/// <summary>
/// The main screen, launched headless with the built resources on a manual clock stepped at 60 frames a second:
/// one idle frame (update and draw into the recording renderer; goal under 2 ms, no allocation), and the
/// launch from the first scene to the first frame of the open main screen (goal under 1.5 s; on the manual
/// clock the launch's own pacing waits cost no time, so this is its CPU cost).
/// </summary>
[MemoryDiagnoser]
public class MainScreenBench : HostBench
{
    /// <summary>Launches the game on a new host and steps until the main screen is open; returns the frames it took.</summary>
    private int Launch()
    {
        // No game server address: the login is the offline one at once (a socket would answer in wall-clock time,
        // which the manual clock does not wait for).
        Environment.SetEnvironmentVariable(DeploymentSettings.EnvironmentPrefix + "SERVERHOST", " ");
        OpenHost("main-bench", MainLauncher.FirstSceneName,
            streamingPath: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            resourcesPath: Path.Combine(AppContext.BaseDirectory, "Resources"),
            beforeStart: host => host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(MainLauncher.FirstSceneName));
        int frames = 0;
        while (UIMgr.Existing?.GetDynamicUI("ComMainUI") is null && frames < 1000)
        {
            Host.StepFrames(1, 1f / 60f);
            frames++;
        }
        if (frames >= 1000) throw new InvalidOperationException("the main screen did not open");
        Host.StepFrames(1, 1f / 60f);
        return frames;
    }

    [GlobalSetup(Targets = new[] { nameof(IdleMainScreenFrame) })]
    public void SetupFrames()
    {
        Launch();
        // Let the open animations and the idle hint's first wait settle.
        Host.StepSeconds(2f, 1f / 60f);
    }

    [GlobalCleanup(Targets = new[] { nameof(IdleMainScreenFrame) })]
    public void CleanupFrames() => CloseHost();

    [Benchmark(Baseline = true)]
    public void IdleMainScreenFrame() => Host.Step();

    [IterationCleanup(Target = nameof(LaunchToMainScreen))]
    public void CleanupLaunch() => CloseHost();

    [Benchmark]
    public int LaunchToMainScreen() => Launch();
}
