/*
 * Measures drawing a fixed screen of UI objects without any change between frames. Setup opens the
 * host, builds 30 alike rows under the stage's root and draws one frame; DrawFrame then repeats
 * that same draw. Stage and renderer belong to the one host, so Cleanup disposes the stage before
 * closing it.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using TestSupport;

namespace UiKit.Bench;

/// <summary>One frame of a screen of 300 UI objects (60 of them text fields) drawn through the recording renderer.</summary>
[MemoryDiagnoser]
public class DrawBenchmark : HostBench
{
    private UiStage _stage = null!;
    private RecordingRenderer _renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _renderer = OpenHost("uikit-bench").Renderer;
        _stage = new UiStage(Host);
        int objects = 0;
        for (int row = 0; row < 30; row++)
        {
            var panel = new UiComponent { Name = "row" + row };
            panel.SetXY(20, row * 62);
            panel.SetSize(1040, 60);
            objects++;
            var bg = new UiGraph();
            bg.DrawRoundRect(1040, 60, 12, new Color(0xFF, 0xF6, 0xE5), 2, new Color(0x2B, 0xB3, 0xA6));
            panel.AddChild(bg);
            objects++;
            for (int i = 0; i < 6; i++)
            {
                var dot = new UiGraph();
                dot.DrawEllipse(40, 40, new Color(0xF7, 0xC9, 0x48));
                dot.SetXY(300 + i * 100, 10);
                dot.SetPivot(0.5f, 0.5f);
                dot.Rotation = i * 10;
                panel.AddChild(dot);
                objects++;
            }
            var title = new UiTextField { Text = "Row " + row, FontSize = 28, Color = new Color(0x2F, 0x3A, 0x4A) };
            title.SetXY(20, 12);
            panel.AddChild(title);
            var value = new UiTextField { Text = "{n=0} gold", FontSize = 28, Align = UiAlign.Right, AutoSize = UiAutoSize.None };
            value.SetSize(200, 40);
            value.SetXY(820, 12);
            // Each row puts its own number in place of the default 0, so row 3 reads "300 gold".
            value.SetVar("n", row * 100).FlushVars();
            panel.AddChild(value);
            objects += 2;
            _stage.Root.AddChild(panel);
        }
        // Each row adds 10 objects: a panel, a background, 6 dots and 2 text fields, so 30 rows
        // give 300. Changing the layout without this number stops the benchmark here.
        if (objects != 300) throw new InvalidOperationException($"built {objects} objects, not 300");
        // Drawing once in Setup keeps first-draw work, such as anything built on demand, out of
        // the measured frames.
        _renderer.BeginFrame(540, 960, Color.Black);
        _stage.Draw(_renderer);
        _renderer.EndFrame();
    }

    [Benchmark]
    public int DrawFrame()
    {
        _renderer.BeginFrame(540, 960, Color.Black);
        _stage.Draw(_renderer);
        _renderer.EndFrame();
        return _renderer.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Dispose();
        CloseHost();
    }
}
