using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Main;

namespace Game.Tests;

/// <summary>
/// The whole game launched headless on a manual clock with the built resources, in a temporary data folder,
/// run until the main screen is open; pointer helpers drive the board in design coordinates.
/// </summary>
public sealed class MainScreenHost : IDisposable
{
    public const int CellPitch = 182;
    public static readonly Vector2 Cell0 = new(176, 711);

    public readonly ManualTimeSource Time = new();
    public readonly RecordingRenderer Renderer = new();
    public readonly EngineHost Host;
    public readonly string Folder;
    public readonly List<(string Message, LogType Type)> Log = new();

    public MainScreenHost(string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "main-screen-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        Host = new EngineHost(new EngineOptions
        {
            TimeSource = Time,
            Renderer = Renderer,
            PersistentDataPath = Path.Combine(Folder, "persistent"),
            StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets"),
            ResourcesPath = Path.Combine(AppContext.BaseDirectory, "Resources"),
            WindowWidth = 540,
            WindowHeight = 960,
        });
        Host.Scenes.Register(MainLauncher.FirstSceneName, _ => { });
        Host.BeforeFirstSceneLoad += () => MainLauncher.SceneMain(MainLauncher.FirstSceneName);
        Host.Start(MainLauncher.FirstSceneName);
        for (int i = 0; i < 600 && Screen is null; i++) Host.StepFrames(1, 1f / 60f);
        Host.StepFrames(2, 1f / 60f);
    }

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (Log) return Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message).ToList(); }
    }

    /// <summary>The open main screen, or null.</summary>
    public ComMainUI? Screen => UIMgr.Existing?.GetDynamicUI("ComMainUI") as ComMainUI;

    public ComMain Main => Screen?.ComMain ?? throw new InvalidOperationException("the main screen is not open");

    public GameModel Model => ModuleMgr.Instance.GetModel<GameModel>("GameModel")!;

    public void Seconds(float seconds) => Host.StepSeconds(seconds, 1f / 60f);

    /// <summary>Clicks an object through its click listener, past the shared click debounce.</summary>
    public void Click(UiKit.UiObject? o)
    {
        Assert.NotNull(o);
        Seconds(0.3f);
        o.OnClick.Call();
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

    private void Pointer(Vector2 design, bool pressed, int frames)
    {
        Host.Input.ReportPointer(ToWindow(design), pressed);
        Host.StepFrames(frames, 1f / 60f);
    }

    public void Dispose()
    {
        Host.Dispose();
        EngineLog.MessageReceived -= OnLog;
        try { Directory.Delete(Folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
