using System.Numerics;
using System.Text;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace UiKit.Tests;

/// <summary>A host on a manual clock (window 540x960, so 0.5 window pixels per design pixel) with a stage, the log captured and the toolkit's statics reset.</summary>
public sealed class UiFixture : IDisposable
{
    public readonly ManualTimeSource Time = new();
    public readonly RecordingRenderer Renderer = new();
    public readonly EngineHost Host;
    public readonly UiStage Stage;
    public readonly List<(string Message, LogType Type)> Log = new();
    public readonly List<(string Sound, float Volume)> Sounds = new();

    public UiFixture()
    {
        EngineLog.Console = null;
        EngineLog.MessageReceived += OnLog;
        UiPackage.RemoveAllPackages();
        UiObjectFactory.Clear();
        UiTranslationTable.Clear();
        UiStage.Language = null;
        UiGlobalConfig.ButtonSound = null;
        Host = new EngineHost(new EngineOptions { TimeSource = Time, Renderer = Renderer, WindowWidth = 540, WindowHeight = 960 });
        Host.Scenes.Register("Test", _ => { });
        Host.Start("Test");
        Stage = new UiStage(Host) { SoundPlayer = (s, v) => Sounds.Add((s, v)) };
        Frames(1);
    }

    public UiRoot Root => Stage.Root;

    private void OnLog(string message, string stack, LogType type)
    {
        lock (Log) Log.Add((message, type));
    }

    public IEnumerable<string> Errors => Log.Where(l => l.Type >= LogType.Error).Select(l => l.Message);

    public void Frames(int n = 1, float dt = 1f / 60f) => Host.StepFrames(n, dt);

    /// <summary>Moves the pointer to a root point (pressed or not) and runs a frame.</summary>
    public void Pointer(Vector2 root, bool pressed)
    {
        Host.Input.ReportPointer(Stage.RootToScreen(root), pressed);
        Frames(1);
    }

    public void Click(Vector2 root)
    {
        Pointer(root, true);
        Pointer(root, false);
    }

    public UiPackage AddPackage(string json, string name)
    {
        var p = UiPackage.AddPackage(Encoding.UTF8.GetBytes(json), name);
        Assert.NotNull(p);
        return p;
    }

    public static string AssetFolder => UiShowcase.DefaultFolder;

    public static UiGraph Box(string name, float x, float y, float w, float h)
    {
        var g = new UiGraph { Name = name };
        g.DrawRect(w, h, 0, Engine.Core.Color.Black, Engine.Core.Color.White);
        g.SetXY(x, y);
        return g;
    }

    public void Dispose()
    {
        EngineLog.MessageReceived -= OnLog;
        Stage.Dispose();
        Host.Dispose();
        UiPackage.RemoveAllPackages();
        UiObjectFactory.Clear();
        UiStage.Language = null;
    }
}
