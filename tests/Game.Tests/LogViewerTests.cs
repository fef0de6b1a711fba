using Engine.Logging;
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The debug panel's in-game log viewer on the launched game: lines, colours, filter, clear, scrolling.</summary>
public sealed class LogViewerTests
{
    private static ComLogViewerUI? Viewer => UIMgr.Existing?.GetDynamicUI(ComLogViewerUI.Name) as ComLogViewerUI;

    private static ComLogViewerUI OpenFromThePanel(MainScreenHost h)
    {
        UIMgr.OpenUI(DebugCodeGate.DebugUICtrl, null);
        h.Seconds(0.5f);
        var panel = Assert.IsType<ComDebugUI>(UIMgr.Existing!.GetDynamicUI("ComDebugUI"));
        h.ClickAccepted(panel.View!.btnLogViewer);
        h.Seconds(0.2f);
        Assert.False(UIMgr.Existing.IsExistUI("ComDebugUI"));
        return Viewer ?? throw new InvalidOperationException("the log viewer did not open");
    }

    private static IEnumerable<UiTextField> Rows(UiList list) =>
        Enumerable.Range(0, list.ChildCount).Select(list.GetChildAt).OfType<UiComponent>()
            .Select(r => r.GetChild("title")).OfType<UiTextField>();

    // Level shown from; which of the three logged lines stay.
    [Theory]
    [InlineData(LogType.Log, new[] { "viewer-info", "viewer-warning", "viewer-error" })]
    [InlineData(LogType.Warning, new[] { "viewer-warning", "viewer-error" })]
    [InlineData(LogType.Error, new[] { "viewer-error" })]
    public void The_viewer_shows_the_recent_lines_in_their_colours_filtered_by_level(LogType minimum, string[] kept)
    {
        using var h = new MainScreenHost();
        EngineLog.Log("viewer-info");
        EngineLog.Warning("viewer-warning");
        EngineLog.Error("viewer-error");
        var viewer = OpenFromThePanel(h);

        viewer.Filter(minimum);
        h.Seconds(0.1f);

        Assert.Equal(kept, viewer.Shown.Select(l => l.Message).Where(m => m.StartsWith("viewer-", StringComparison.Ordinal)));
        Assert.All(viewer.Shown, l => Assert.True(l.Type >= minimum));
        var rows = Rows(viewer.List!).ToList();
        Assert.NotEmpty(rows);
        foreach (var (text, type) in new[] { ("viewer-info", LogType.Log), ("viewer-warning", LogType.Warning), ("viewer-error", LogType.Error) })
        {
            var row = rows.SingleOrDefault(r => (r.Text ?? "").EndsWith(text, StringComparison.Ordinal));
            if (kept.Contains(text)) Assert.Equal(ComLogViewerUI.ColorOf(type), Assert.IsType<UiTextField>(row).Color);
            else Assert.Null(row);
        }
    }

    [Fact]
    public void New_lines_follow_at_the_bottom_and_clear_empties_the_view()
    {
        using var h = new MainScreenHost();
        var viewer = OpenFromThePanel(h);
        for (int i = 0; i < 200; i++) EngineLog.Log("line " + i);
        h.Seconds(0.1f);

        var list = viewer.List!;
        Assert.Equal(viewer.Shown.Count, list.NumItems);
        Assert.True(list.ChildCount < list.NumItems, "a long log builds every row instead of those in view");
        Assert.Contains(Rows(list), r => (r.Text ?? "").EndsWith("line 199", StringComparison.Ordinal));
        Assert.Equal(list.ScrollPane!.MaxPosition.Y, list.ScrollPane.PosY, 1f);

        h.ClickAccepted(viewer.ClearButton);
        h.Seconds(0.1f);
        Assert.DoesNotContain(viewer.Shown, l => l.Message.StartsWith("line ", StringComparison.Ordinal));

        h.ClickAccepted(viewer.CloseButton);
        h.Seconds(0.1f);
        Assert.Null(Viewer);
    }
}
