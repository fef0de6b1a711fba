/*
 * Opens the in-game log viewer from the debug panel as a player would and compares what it holds
 * with what was logged. Shown holds the filtered log lines, Rows the pieces they are wrapped into,
 * and the list builds components just for the part in view. The tests therefore check messages
 * through Shown, wrapping through Rows, and text and colour through the built list children. The
 * clock is stepped after logging or filtering, before the list is read.
 */
using Engine.Logging;
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The debug panel's in-game log viewer on the launched game: lines, colours, filter, clear, scrolling.</summary>
public sealed class LogViewerTests
{
    /// <summary>
    /// Null both when no UI manager exists and when the viewer is closed, so it also serves to
    /// check closing.
    /// </summary>
    private static ComLogViewerUI? Viewer => UIMgr.Existing?.GetDynamicUI(ComLogViewerUI.Name) as ComLogViewerUI;

    /// <summary>
    /// Goes through the panel's button, which also has to close the panel. The waits give the
    /// opening time before the click and before the result is read.
    /// </summary>
    private static ComLogViewerUI OpenFromThePanel(MainScreenHost h)
    {
        UIMgr.OpenUI<ComDebugUICtrl>(null);
        h.Seconds(0.5f);
        var panel = Assert.IsType<ComDebugUI>(UIMgr.Existing!.GetDynamicUI("ComDebugUI"));
        h.ClickAccepted(panel.View!.btnLogViewer);
        h.Seconds(0.2f);
        Assert.False(UIMgr.Existing.IsExistUI("ComDebugUI"));
        return Viewer ?? throw new InvalidOperationException("the log viewer did not open");
    }

    /// <summary>
    /// Yields the titles of built rows, not of all items; children without a text field named
    /// "title" are skipped.
    /// </summary>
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
        // Logged before the viewer opens, so these lines must come from the kept history.
        EngineLog.Log("viewer-info");
        EngineLog.Warning("viewer-warning");
        EngineLog.Error("viewer-error");
        var viewer = OpenFromThePanel(h);

        viewer.Filter(minimum);
        h.Seconds(0.1f);

        // Other lines of the running game may be in the log, so only those with the test's prefix
        // are compared, in order.
        Assert.Equal(kept, viewer.Shown.Select(l => l.Message).Where(m => m.StartsWith("viewer-", StringComparison.Ordinal)));
        Assert.All(viewer.Shown, l => Assert.True(l.Type >= minimum));
        var rows = Rows(viewer.List!).ToList();
        Assert.NotEmpty(rows);
        foreach (var (text, type) in new[] { ("viewer-info", LogType.Log), ("viewer-warning", LogType.Warning), ("viewer-error", LogType.Error) })
        {
            // Compared by ending, since a row begins with its time stamp. SingleOrDefault throws
            // if a line shows up twice.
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
        Assert.Equal(viewer.Rows.Count, list.NumItems);
        // A line gives at least one row, and more when it wraps.
        Assert.True(viewer.Rows.Count >= viewer.Shown.Count);
        Assert.True(list.ChildCount < list.NumItems, "a long log builds every row instead of those in view");
        // The last line is among the built rows only if the list has followed to the bottom.
        Assert.Contains(Rows(list), r => (r.Text ?? "").EndsWith("line 199", StringComparison.Ordinal));
        Assert.Equal(list.ScrollPane!.MaxPosition.Y, list.ScrollPane.PosY, 1f);

        h.ClickAccepted(viewer.ClearButton);
        h.Seconds(0.1f);
        // Looks for the test's own lines alone, as the game may log others after the clear.
        Assert.DoesNotContain(viewer.Shown, l => l.Message.StartsWith("line ", StringComparison.Ordinal));

        h.ClickAccepted(viewer.CloseButton);
        h.Seconds(0.1f);
        Assert.Null(Viewer);
    }

    [Fact]
    public void A_line_longer_than_the_list_is_wide_wraps_onto_rows_that_each_fit()
    {
        using var h = new MainScreenHost();
        var viewer = OpenFromThePanel(h);
        var words = string.Join(" ", Enumerable.Range(0, 60).Select(i => "word" + i));
        // 401 characters without a blank, so the wrap has to cut inside a word, unlike the line of
        // 60 words.
        var unbroken = "x" + new string('y', 400);
        EngineLog.Warning("long " + words);
        EngineLog.Log(unbroken);
        EngineLog.Log("short after");
        h.Seconds(0.1f);

        var list = viewer.List!;
        Assert.Equal(viewer.Rows.Count, list.NumItems);
        // A pooled row is borrowed to learn the width and font of its title, then handed back.
        var row = Assert.IsType<UiComponent>(list.GetFromPool());
        var title = Assert.IsType<UiTextField>(row.GetChild("title"));
        list.ReturnToPool(row);
        // The title's width once its row is stretched to the list: a title of 580 in a row of 600
        // gives 680 in a list of 700.
        float width = title.Width + list.Width - row.Width;
        var measurer = UiFontRegistry.Measurer;
        foreach (var text in new[] { "long " + words, unbroken })
        {
            // The opening characters may sit below a row that holds only the time stamp, so the
            // search then steps back to the stamped row.
            int first = viewer.Rows.ToList().FindIndex(r => r.Text.Contains(text[..12], StringComparison.Ordinal));
            Assert.True(first >= 0, "the line is not shown: " + text[..12]);
            while (first > 0 && !Stamped(viewer.Rows[first].Text)) first--;
            // A line's rows run until the next line's time stamp.
            var parts = new List<string> { viewer.Rows[first].Text };
            for (int i = first + 1; i < viewer.Rows.Count && !Stamped(viewer.Rows[i].Text); i++) parts.Add(viewer.Rows[i].Text);
            Assert.True(parts.Count > 1, "the long line was not wrapped");
            // Measured with the title's own font and size; half a unit is allowed for rounding.
            Assert.All(parts, p => Assert.True(measurer.Measure(p, UiFontRegistry.ResolveEngineName(title.Font), title.FontSize).X <= width + 0.5f, "a row runs off the list: " + p));
            // Breaks drop only the blanks they fall on: the rows hold the whole line after its time stamp.
            Assert.Equal(text.Replace(" ", ""), string.Concat(parts).Replace(" ", "")[8..]);
        }
        Assert.Equal(LogType.Warning, viewer.Rows.First(r => r.Text.Contains("long word0", StringComparison.Ordinal)).Type);
        Assert.EndsWith("short after", viewer.Rows[^1].Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Tells the first row of a line from its continuations: "12:34:56" alone or followed by a
    /// blank passes, "word12 word13" fails at its first character. It looks at the first two digits
    /// and both colons only.
    /// </summary>
    private static bool Stamped(string row) =>
        row.Length >= 8 && char.IsAsciiDigit(row[0]) && char.IsAsciiDigit(row[1]) && row[2] == ':' && row[5] == ':' && (row.Length == 8 || row[8] == ' ');
}
