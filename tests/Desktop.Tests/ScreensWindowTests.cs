using System.Globalization;
using System.Text;

namespace Desktop.Tests;

/// <summary>
/// Screens a new and a returning player meet, in a window driven by the scripted mouse: the first start with
/// its guide tip, the Big Win chest, the skins window and a list scrolled by the wheel. Skipped without a display.
/// </summary>
public sealed class ScreensWindowTests : WindowTestBase
{
    private const int Width = 540, Height = 960;
    private static readonly (byte R, byte G, byte B) Cream = (0xFF, 0xF6, 0xE5), LevelTeal = (0x2B, 0xB3, 0xA6),
        LevelTrack = (0xE0, 0xE2, 0xE4), TipSlate = (0x48, 0x51, 0x5D), Wood = (0xB3, 0x6A, 0x2E), Gold = (0xF7, 0xC9, 0x48),
        HeaderTeal = (0x2B, 0xB3, 0xA6);

    /// <summary>Script lines for a click (press, release three frames later) at a design point.</summary>
    private static string Click(int frame, float dx, float dy)
    {
        var (x, y) = ScreenImage.ToWindow(Width, Height, dx, dy);
        return string.Create(CultureInfo.InvariantCulture, $"{frame} {x:0.#} {y:0.#} down\n{frame + 3} {x:0.#} {y:0.#} up\n");
    }

    private static string Wheel(int frame, float dx, float dy, int notches)
    {
        var (x, y) = ScreenImage.ToWindow(Width, Height, dx, dy);
        return string.Create(CultureInfo.InvariantCulture, $"{frame} {x:0.#} {y:0.#} wheel {notches}\n");
    }

    /// <summary>Runs the program for <paramref name="frames"/> frames with a pointer script and returns its last frame.</summary>
    private (ScreenImage Image, ProgramRun Run) Shoot(string name, int frames, string script, bool returning)
    {
        var data = Path.Combine(Folder, name + "-data");
        if (returning) ReturningPlayer.Seed(data);
        var path = Path.Combine(Folder, name + ".txt");
        File.WriteAllText(path, script);
        var shot = Path.Combine(Folder, name + ".png");
        var run = ProgramRun.Start(
            ["--frames", frames.ToString(CultureInfo.InvariantCulture), "--window", $"{Width}x{Height}", "--pointer-script", path, "--screenshot", shot],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written\n" + run);
        return (new ScreenImage(shot), run);
    }

    private static void Expect(ScreenImage image, (byte R, byte G, byte B) colour, float dx, float dy, string what, int tolerance = 14)
    {
        var got = image.At(dx, dy);
        Assert.True(ScreenImage.Near(colour, got, tolerance), $"{what} at ({dx}, {dy}) is {got}, expected about {colour}");
    }

    /// <summary>Share of the design box's sampled pixels near <paramref name="colour"/>.</summary>
    private static float Share(ScreenImage image, (byte R, byte G, byte B) colour, float x0, float y0, float x1, float y1)
    {
        int near = 0, all = 0;
        for (float y = y0; y < y1; y += 4)
            for (float x = x0; x < x1; x += 4, all++)
                if (ScreenImage.Near(colour, image.At(x, y), 24)) near++;
        return near / (float)all;
    }

    [Fact]
    public void On_first_start_the_merge_tip_shows_once_the_windows_are_closed_below_the_board_and_leaves_the_score_row_clear()
    {
        RequireDisplay();
        // Claim the welcome gift, confirm the partner game, close the crazy-redeem offer.
        var script = Click(150, 540, 1244) + Click(300, 540, 1164) + Click(400, 998, 366);
        var (image, _) = Shoot("first", 470, script, returning: false);
        // The game guide has begun: its merge tip stands in the booster row, clear of the score.
        Expect(image, Cream, 20, 1000, "the main screen's background (no window left open)");
        Expect(image, TipSlate, 120, 1570, "the merge tip in the booster row below the board");
        Expect(image, Cream, 300, 452, "the score row beside the score");
        Expect(image, LevelTeal, 70, 300, "the level badge inside its white ring");
        Expect(image, LevelTrack, 700, 300, "the level bar's track");
    }

    [Fact]
    public void The_big_win_window_shows_a_drawn_chest()
    {
        RequireDisplay();
#if !DEBUG
        Assert.Skip("The developer panel that opens the Big Win window exists in Debug builds only.");
#endif
        // The developer panel's button opens the Big Win window.
        var (image, _) = Shoot("bigwin", 240, Click(100, 1006, 108) + Click(160, 298, 1596), returning: true);
        float wood = Share(image, Wood, 420, 1250, 660, 1490), gold = Share(image, Gold, 420, 1250, 660, 1490);
        Assert.True(wood > 0.15f, $"the chest has little wood: {wood:P0} of its box");
        Assert.True(gold < 0.4f, $"the chest is a yellow square: {gold:P0} of its box is gold");
    }

    [Fact]
    public void The_skins_window_lists_each_skin_with_its_portrait()
    {
        RequireDisplay();
        var (image, _) = Shoot("skins", 160, Click(100, 114, 444), returning: true);
        Expect(image, HeaderTeal, 540, 120, "the window's header");
        // Each row's portrait is drawn (not the cream of an empty row) beside its name.
        Assert.True(Share(image, Cream, 56, 430, 160, 540) < 0.5f, "the first skin's portrait is missing");
        Assert.True(Share(image, Cream, 56, 610, 160, 720) < 0.5f, "the second skin's portrait is missing");
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        RequireDisplay();
        // The settings window's language list: twenty languages, six in view.
        var open = Click(140, 94, 104) + Click(190, 740, 890);
        var (still, _) = Shoot("list", 250, open, returning: true);
        var (rolled, _) = Shoot("rolled", 250, open + Wheel(210, 800, 1040, -1), returning: true);
        int listChanged = 0, outside = 0;
        for (float y = 770; y < 1110; y += 6)
            for (float x = 470; x < 720; x += 6)
                if (!ScreenImage.Near(still.At(x, y), rolled.At(x, y), 24)) listChanged++;
        for (float y = 250; y < 700; y += 8)
            for (float x = 120; x < 960; x += 8)
                if (!ScreenImage.Near(still.At(x, y), rolled.At(x, y), 24)) outside++;
        Assert.True(listChanged > 100, $"the list did not move under the wheel ({listChanged} samples changed)");
        Assert.Equal(0, outside);
        // One notch moves the list by less than its view: the selected first item has left it, the list has not run to its end.
        Assert.False(ScreenImage.Near((0xD5, 0xE9, 0xD8), rolled.At(520, 780), 10), "the selected first language is still in view");
    }
}
