using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// The program in a window with the settings window's language drop-down opened by the (scripted) mouse:
/// the list is drawn clipped to its box, and the rest of the frame (the settings window and the dimmed main
/// screen under it) must still be drawn around it. Skipped without a display.
/// </summary>
public sealed class LanguageDropDownWindowTests : WindowTestBase
{
    private const int Width = 540, Height = 960;
    private static readonly (byte R, byte G, byte B) Teal = (0x2B, 0xB3, 0xA6), Cream = (0xFF, 0xF6, 0xE5);
    private static readonly (byte R, byte G, byte B) SelectedItem = (0xD5, 0xE9, 0xD8), DimmedBackground = (0x2E, 0x2C, 0x29);

    /// <summary>A click (press and release three frames later) at a design point.</summary>
    private static string Click(int frame, float dx, float dy)
    {
        var (x, y) = ScreenImage.ToWindow(Width, Height, dx, dy);
        return string.Create(CultureInfo.InvariantCulture, $"{frame} {x:0.#} {y:0.#} down\n{frame + 3} {x:0.#} {y:0.#} up\n");
    }

    [Fact]
    public void The_settings_window_stays_drawn_under_the_open_language_list()
    {
        RequireDisplay();
        var script = Path.Combine(Folder, "pointer.txt");
        // A returning player meets no start-up pop-up: open the settings, open the language drop-down.
        File.WriteAllText(script, Click(140, 94, 104) + Click(190, 740, 890));
        var shot = Path.Combine(Folder, "shot.png");
        var data = Path.Combine(Folder, "data");
        ReturningPlayer.Seed(data);
        var run = ProgramRun.Start(
            ["--frames", "230", "--window", $"{Width}x{Height}", "--pointer-script", script, "--screenshot", shot],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written\n" + run);
        var image = new ScreenImage(shot);

        void Expect((byte R, byte G, byte B) colour, float dx, float dy, string what)
        {
            var got = image.At(dx, dy);
            Assert.True(ScreenImage.Near(colour, got), $"{what} at ({dx}, {dy}) is {got}, expected {colour}\n{run}");
        }

        Expect(SelectedItem, 800, 976, "the selected item of the open language list");
        Expect(Teal, 260, 340, "the settings window's title bar");
        Expect(Teal, 780, 530, "the music switch");
        Expect(Cream, 120, 1440, "the settings panel beside the list");
        Expect(DimmedBackground, 60, 1880, "the main screen dimmed under the settings window");
    }
}
