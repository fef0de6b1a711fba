using System.Numerics;
using System.Text;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;
using TestSupport;

namespace UiKit.Tests;

/// <summary>A host on a manual clock (window 540x960, so 0.5 window pixels per design pixel) with a stage and the log captured; the toolkit's state ends with the host.</summary>
public sealed class UiFixture : IDisposable
{
    private readonly EngineTestHost _engine;
    public readonly UiStage Stage;
    public readonly List<(string Sound, float Volume)> Sounds = new();

    public UiFixture()
    {
        _engine = new EngineTestHost("uikit-tests", windowWidth: 540, windowHeight: 960).Start();
        Stage = new UiStage(Host) { SoundPlayer = (s, v) => Sounds.Add((s, v)) };
        Frames(1);
    }

    public ManualTimeSource Time => _engine.Time;
    public RecordingRenderer Renderer => _engine.Renderer;
    public EngineHost Host => _engine.Host;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public UiRoot Root => Stage.Root;

    public IEnumerable<string> Errors => _engine.Errors;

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
        Stage.Dispose();
        _engine.Dispose();
    }
}
