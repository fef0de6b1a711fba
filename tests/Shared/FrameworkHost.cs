using Engine;
using Engine.Logging;
using Engine.Platform;
using Engine.Timing;
using OrbitCore;
using ProjectApp.Main;

namespace TestSupport;

/// <summary>
/// An engine host on a manual clock in a temporary folder, with the log and the launch trace captured, and one
/// run scope for the test's run (its end forgets every singleton and run value). With <c>launch</c> it runs the
/// launch in the first scene, as the desktop program does: the game's application when the game is built
/// beside the test, otherwise the framework's own.
/// </summary>
public sealed class FrameworkHost : IDisposable
{
    private readonly EngineTestHost _engine;
    public readonly List<string> Trace = new();

    public FrameworkHost(bool launch = true, string firstScene = MainLauncher.FirstSceneName,
        RuntimePlatform platform = RuntimePlatform.LinuxPlayer, string? persistentPath = null)
    {
        LaunchTrace.StepRan += OnStep;
        _engine = new EngineTestHost("framework-tests", persistentPath: persistentPath, platform: platform);
        if (launch) Host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(firstScene, GameIsBuilt ? null : FrameworkApplication.Main);
        _engine.Start(firstScene);
    }

    private static bool GameIsBuilt => File.Exists(Path.Combine(AppContext.BaseDirectory, MainLauncher.GameAssemblyName + ".dll"));

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    private void OnStep(string step)
    {
        lock (Trace) Trace.Add(step);
    }

    public IEnumerable<string> Errors => _engine.Errors;

    public void Frames(int n, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    public void Dispose()
    {
        _engine.Dispose();
        LaunchTrace.StepRan -= OnStep;
    }

    /// <summary>
    /// A value that belongs to the run: at its default on a fresh host, changed by <paramref name="set"/>, and at its
    /// default again on the next host.
    /// </summary>
    public static void AssertBackAtDefaultInNextRun(string name, Action set, Func<bool> isDefault)
    {
        using (new EngineTestHost("run-values").Start())
        {
            Assert.True(isDefault(), name + " does not start at its default");
            set();
            Assert.False(isDefault(), name + " did not change");
        }
        using (new EngineTestHost("run-values").Start()) Assert.True(isDefault(), name + " came into the next run");
    }
}
