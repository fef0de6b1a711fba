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
/// game's launch in the first scene, as the desktop program does.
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
        if (launch) Host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(firstScene);
        _engine.Start(firstScene);
    }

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
}
