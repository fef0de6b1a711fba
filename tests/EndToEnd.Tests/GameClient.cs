/*
 * Wraps an EngineTestHost so that a test can launch the game, step it and look at what it did. The
 * constructor points the deployment settings at the given server, builds the host, hooks the
 * launcher and the listeners, and only then starts the first scene. After that the game moves only
 * while a test calls StepUntil or Run, which step frames on the calling thread. The environment
 * variables and the game's managers are process-wide, so clients must live one after another.
 */
using System.Diagnostics;
using System.Reflection;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Main;
using TestSupport;

namespace EndToEnd.Tests;

/// <summary>
/// The whole game launched headless against a game server on loopback, in a data folder that survives restarts.
/// Frames are stepped at about real time, since the socket runs on real time.
/// </summary>
public sealed class GameClient : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly EngineTestHost _engine;
    public readonly List<string> Tips = new();
    public readonly List<(uint Id, int Thread)> LoginResults = new();
    private int _steppingThread;

    public GameClient(string folder, int port, string thumbprint, Action? settings = null)
    {
        Environment.SetEnvironmentVariable(DeploymentSettings.EnvironmentPrefix + "SERVERHOST", "127.0.0.1");
        Environment.SetEnvironmentVariable(DeploymentSettings.EnvironmentPrefix + "SERVERPORT", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable(DeploymentSettings.EnvironmentPrefix + "SERVERCERTTHUMBPRINT", thumbprint);
        // PathConst.Reset is not public, hence the reflection; if it is renamed, the constructor
        // fails here with a null reference.
        typeof(PathConst).GetMethod("Reset", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
        _engine = new EngineTestHost("end-to-end-tests", folder,
            streamingPath: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            resourcesPath: Path.Combine(AppContext.BaseDirectory, "Resources"));
        // Runs after the host exists and before Start, so the launch already sees the test's
        // settings.
        settings?.Invoke();
        Host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(MainLauncher.FirstSceneName);
        AppDispatcher.Instance.AddListener(AppMsg.ShowTips, t => Tips.Add(t as string ?? ""));
        // Listeners go in before Start, so a login result raised during the launch is recorded
        // too, with the thread that delivered it.
        foreach (var id in new[] { CtrlMsg.LoginSuccess, CtrlMsg.Relogin, CtrlMsg.OfflineLogin })
        {
            uint captured = id;
            CtrlDispatcher.Instance.AddListener(id, _ => LoginResults.Add((captured, Environment.CurrentManagedThreadId)));
        }
        _engine.Start(MainLauncher.FirstSceneName);
    }

    public ManualTimeSource Time => _engine.Time;
    public EngineHost Host => _engine.Host;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public IReadOnlyList<string> Messages => _engine.AllMessages;

    public int SteppingThread => _steppingThread;

    public bool IsMainScreenOpen => UIMgr.Existing?.GetDynamicUI("ComMainUI") is not null;

    public LoginModel Login => ModuleMgr.Instance.GetModel<LoginModel>()!;

    /// <summary>Steps frames at about real time until the condition holds; false when it did not within the patience.</summary>
    public bool StepUntil(Func<bool> condition, TimeSpan? patience = null)
    {
        // The limit is measured in real time, so moving the game's clock does not use up the
        // patience.
        var clock = Stopwatch.StartNew();
        var limit = patience ?? Patience;
        // The condition is tested before the limit, so one met by the last step still counts, and
        // one already true steps no frame.
        while (!condition())
        {
            if (clock.Elapsed > limit) return false;
            Step();
            Thread.Sleep(10);
        }
        return true;
    }

    /// <summary>Steps frames for the given real seconds.</summary>
    public void Run(double seconds) => StepUntil(() => false, TimeSpan.FromSeconds(seconds));

    private void Step()
    {
        // Kept so that a test can compare it with the threads in LoginResults.
        _steppingThread = Environment.CurrentManagedThreadId;
        Host.StepFrames(1, 1f / 60f);
    }

    public void Dispose()
    {
        _engine.Dispose();
    }
}
