/*
 * Checks the on-screen profiler line: how it is created and switched, when it turns red, what it
 * prints and where it is drawn. The tests get their overlay through NewOverlay, then drive it by
 * logging messages and stepping the manual clock. Drawn output is read back from the
 * RecordingRenderer that the host was built with. The two size and memory formatting tests call
 * static methods and need no host.
 */
using Engine.Logging;
using Engine.Rendering;
using OrbitCore;

namespace Framework.Tests;

public sealed class DebugOverlayTests
{
    /// <summary>
    /// Passing false still creates the overlay, and creates it enabled, because the first call
    /// ignores its argument. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (FrameworkHost Host, AssistAppProfilerMB Overlay) NewOverlay()
    {
        var h = new FrameworkHost(launch: false);
        AssistDebugMgr.Instance!.EnabledAssistAppProfiler(false);
        h.Frames(1);
        return (h, AssistDebugMgr.Instance.AssistAppProfiler!);
    }

    [Fact]
    public void The_first_switch_creates_an_enabled_overlay_whatever_its_argument_and_the_next_one_switches_it()
    {
        var (h, overlay) = NewOverlay();
        using var _ = h;
        var mgr = AssistDebugMgr.Instance!;
        Assert.True(overlay.Enabled);
        Assert.Equal(AssistDebugMgr.AssistAppProfilerName, overlay.Name);
        Assert.Same(mgr.SceneObject, overlay.SceneObject.Parent);
        Assert.Equal(LayerConst.UILayer, overlay.SceneObject.Layer);

        mgr.EnabledAssistAppProfiler(false);
        Assert.False(overlay.Enabled);
        mgr.CreateAssistAppProfiler();
        Assert.Same(overlay, mgr.AssistAppProfiler);
        Assert.Single(mgr.SceneObject.Children, c => c.Name == AssistDebugMgr.AssistAppProfilerName);
    }

    /// <summary>
    /// Columns are the logged type, whether the overlay is enabled at that moment, and whether the
    /// line ends up red. The last row shows that an error logged while the overlay is off leaves it
    /// green.
    /// </summary>
    public static TheoryData<LogType, bool, bool> ColourCases => new()
    {
        { LogType.Log, true, false },
        { LogType.Warning, true, false },
        { LogType.Error, true, true },
        { LogType.Exception, true, true },
        { LogType.Error, false, false },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void Errors_and_exceptions_logged_while_enabled_turn_the_line_red_for_good(LogType type, bool enabled, bool red)
    {
        var (h, overlay) = NewOverlay();
        using var _ = h;
        overlay.Enabled = enabled;
        EngineLog.Write("something", "", type);
        // Switched on again and followed by a harmless message, so a red line here can come only
        // from the remembered error and not from the latest message.
        overlay.Enabled = true;
        EngineLog.Log("fine again");
        h.Frames(1);
        Assert.Equal(red ? AssistAppProfilerMB.Red : AssistAppProfilerMB.Green, overlay.Colour);
    }

    [Fact]
    public void An_error_from_another_thread_reaches_the_line()
    {
        var (h, overlay) = NewOverlay();
        using var _ = h;
        var t = new Thread(() => EngineLog.Error("receive loop failed"));
        t.Start();
        t.Join();
        // No frame is stepped after the join, so the colour must change while the error is being
        // logged, on the worker thread.
        Assert.Equal(AssistAppProfilerMB.Red, overlay.Colour);
    }

    [Fact]
    public void The_line_is_empty_for_the_first_second_then_shows_frame_rate_and_memory_at_the_bottom()
    {
        var (h, overlay) = NewOverlay();
        using var _ = h;
        // With the frame already stepped in NewOverlay, about 0.92 seconds have passed, still
        // short of the first refresh; the next 0.2 seconds carry the total past one second.
        h.StepSecondsOf(0.9f);
        Assert.Equal("", overlay.Text);
        h.StepSecondsOf(0.2f);
        Assert.Matches(@"^FPS:60 总内存\d+M-占用\d+M 堆内存\d+M-占用\d+M$", overlay.Text);

        var renderer = (RecordingRenderer)h.Host.Renderer;
        var label = renderer.Calls.Single(c => c.Text is { } s && s.StartsWith("FPS:", StringComparison.Ordinal));
        Assert.Equal(AssistAppProfilerMB.Green, label.Style.Color);
        Assert.Equal(AssistAppProfilerMB.FontSize, (int)label.Style.Size);
        Assert.Equal(AssistAppProfilerMB.offsetX, label.Bounds.X, 3);
        Assert.Equal(h.Host.Screen.Height - AssistAppProfilerMB.offsetY - AssistAppProfilerMB.FontSize, label.Bounds.Y, 3);
    }

    /// <summary>
    /// The base size is 20, and the product is cut, not rounded: 1.19 * 20 = 23.8 gives 23.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2f, 40)]
    [InlineData(0.5f, 10)]
    [InlineData(1.19f, 23)]
    public void The_font_size_follows_the_screen_height_truncated(float heightRatio, int size) =>
        Assert.Equal(size, AssistAppProfilerMB.FontSizeFor(heightRatio));

    /// <summary>
    /// One megabyte is 1048576 bytes: one byte less gives 0M, and 1572864 bytes, which is 1.5
    /// megabytes, gives 1M.
    /// </summary>
    [Theory]
    [InlineData(0L, "0M")]
    [InlineData(1048575L, "0M")]
    [InlineData(1048576L, "1M")]
    [InlineData(1572864L, "1M")]
    [InlineData(5L * 1024 * 1048576, "5120M")]
    public void Megabytes_are_whole_and_truncated(long bytes, string text) =>
        Assert.Equal(text, AssistAppProfilerMB.FormatMegabytes(bytes));
}
