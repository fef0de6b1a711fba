using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Main;
using TestSupport;

namespace Game.Tests;

/// <summary>
/// The whole game launched headless on a manual clock with the built resources, in a temporary data folder,
/// run until the main screen is open; pointer helpers drive the board in design coordinates.
/// </summary>
public sealed class MainScreenHost : IDisposable
{
    public const int CellPitch = 182;
    public static readonly Vector2 Cell0 = new(176, 711);

    private readonly EngineTestHost _engine;

    /// <param name="beforeStart">Runs once the engine host exists, before the launch (listeners that must hear it).</param>
    public MainScreenHost(string? folder = null, Action? beforeStart = null)
    {
        // No game server address: the login is the offline one at once.
        Environment.SetEnvironmentVariable(DeploymentSettings.EnvironmentPrefix + "SERVERHOST", " ");
        // The folder is this host's to delete, not the engine's: a restart hands it on.
        _engine = new EngineTestHost("main-screen-tests", folder ?? Path.Combine(Path.GetTempPath(), "main-screen-tests", Guid.NewGuid().ToString("N")),
            streamingPath: Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            resourcesPath: Path.Combine(AppContext.BaseDirectory, "Resources"));
        Host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(MainLauncher.FirstSceneName);
        AppDispatcher.Instance.AddListener(AppMsg.UIOpened, arg => { if (arg is BaseUI { uiName: { } n }) Opened.Add(n); });
        beforeStart?.Invoke();
        _engine.Start(MainLauncher.FirstSceneName);
        for (int i = 0; i < 600 && Screen is null; i++) Host.StepFrames(1, 1f / 60f);
        Host.StepFrames(2, 1f / 60f);
    }

    public ManualTimeSource Time => _engine.Time;
    public RecordingRenderer Renderer => _engine.Renderer;
    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public IReadOnlyList<string> Errors => _engine.Errors;

    /// <summary>The open main screen, or null.</summary>
    public ComMainUI? Screen => UIMgr.Existing?.GetDynamicUI("ComMainUI") as ComMainUI;

    public ComMain Main => Screen?.View ?? throw new InvalidOperationException("the main screen is not open");

    public GameModel Model => ModuleMgr.Instance.GetModel<GameModel>()!;

    public void Seconds(float seconds) => Host.StepSeconds(seconds, 1f / 60f);

    public LoginModel Login => ModuleMgr.Instance.GetModel<LoginModel>()!;

    /// <summary>Gives the account login data with the exchange switch as given and announces the change.</summary>
    public void SetExchange(bool open)
    {
        var data = Login.loginData ??= new ProjectApp.Protocol.S2C_reg_login_data();
        (data.info ??= new ProjectApp.Protocol.Info()).is_open_exchange = open;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.InfoSwitchChanged, null);
    }

    /// <summary>Names of the windows opened since the host started, in order.</summary>
    public readonly List<string> Opened = new();

    /// <summary>Steps past the shared click debounce, so the next click is accepted.</summary>
    public void PrimeClicks() => Seconds(0.3f);

    /// <summary>Clicks an object through its click listener, past the shared click debounce.</summary>
    public void Click(UiKit.UiObject? o)
    {
        Assert.NotNull(o);
        Seconds(0.3f);
        o.OnClick.Call();
    }

    /// <summary>
    /// Clicks once no accepted click lies within the debounce interval before now (another window's click in
    /// the last frame, or an earlier host's whose clock stands just behind this one's), so the click counts.
    /// </summary>
    public void ClickAccepted(UiKit.UiObject? o)
    {
        Assert.NotNull(o);
        Seconds(0.3f);
        for (int i = 0; i < 10 && !ClickWouldCount(); i++) Seconds(0.1f);
        o.OnClick.Call();
    }

    /// <summary>True when a debounced click made now is accepted.</summary>
    public static bool ClickWouldCount()
    {
        float now = Engine.Timing.Time.RealtimeSinceStartup, last = UIExtension.LastClickTime;
        return now < last || now - last >= UIExtension.ClickInterval;
    }

    private Vector2 ToWindow(Vector2 design) => Vector2.Transform(design, Host.Screen.DesignToWindow);

    public static Vector2 CellCentre(int x, int y) => Cell0 + new Vector2(x * CellPitch, y * CellPitch);

    /// <summary>Presses on the first cell, moves over the others and releases on the last, a few frames per step.</summary>
    public void DrawChain(params (int X, int Y)[] cells)
    {
        Pointer(CellCentre(cells[0].X, cells[0].Y), false, 2);
        Pointer(CellCentre(cells[0].X, cells[0].Y), true, 3);
        for (int i = 1; i < cells.Length; i++)
        {
            var a = CellCentre(cells[i - 1].X, cells[i - 1].Y);
            var b = CellCentre(cells[i].X, cells[i].Y);
            for (int k = 1; k <= 4; k++) Pointer(Vector2.Lerp(a, b, k / 4f), true, 1);
            Pointer(b, true, 2);
        }
    }

    public void Release((int X, int Y) cell) => Pointer(CellCentre(cell.X, cell.Y), false, 2);

    /// <summary>A press and release at a design position, a few frames each.</summary>
    public void Tap(Vector2 design)
    {
        Pointer(design, false, 1);
        Pointer(design, true, 2);
        Pointer(design, false, 2);
    }

    /// <summary>Quits this run and launches the game again on the same data folder; the new host owns the folder.</summary>
    public MainScreenHost Restart()
    {
        _handedOver = true;
        _engine.Dispose();
        return new MainScreenHost(Folder);
    }

    private bool _handedOver;

    private void Pointer(Vector2 design, bool pressed, int frames)
    {
        Host.Input.ReportPointer(ToWindow(design), pressed);
        Host.StepFrames(frames, 1f / 60f);
    }

    public void Dispose()
    {
        if (_handedOver) return;
        // The engine's quit disposes the framework; the run scope then forgets what is left of the run.
        _engine.Dispose();
        EngineTestHost.DeleteFolder(Folder);
    }
}
