using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// The settings window in a language of each script the game ships: the player chose the language before, the
/// program starts in it and the gear opens the settings. The title, a switch label and the language box must
/// show drawn text (a script without a face, or shaped glyphs that are not drawn, leave them blank).
/// Skipped without a display.
/// </summary>
public sealed class ScriptWindowTests : WindowTestBase
{
    private const int Width = 540, Height = 960;
    private static readonly (byte R, byte G, byte B) Teal = (0x2B, 0xB3, 0xA6), Cream = (0xFF, 0xF6, 0xE5);

    private static string Click(int frame, float dx, float dy)
    {
        var (x, y) = ScreenImage.ToWindow(Width, Height, dx, dy);
        return string.Create(CultureInfo.InvariantCulture, $"{frame} {x:0.#} {y:0.#} down\n{frame + 3} {x:0.#} {y:0.#} up\n");
    }

    [Theory]
    [InlineData("ar")]     // Arabic: joined, right to left
    [InlineData("hi_IN")]  // Devanagari: conjuncts and vowel signs
    [InlineData("th")]     // Thai: stacked marks
    [InlineData("ko")]     // Hangul
    [InlineData("zh")]     // CJK
    [InlineData("ru")]     // Cyrillic
    [InlineData("vi")]     // Latin with Vietnamese marks
    public void The_settings_window_draws_its_texts_in_the_chosen_script(string language)
    {
        RequireDisplay();
        var script = Path.Combine(Folder, "pointer.txt");
        File.WriteAllText(script, Click(140, 94, 104));
        var shot = Path.Combine(Folder, $"settings-{language}.png");
        var data = Path.Combine(Folder, "data");
        ReturningPlayer.SeedWithLanguage(data, language);
        var run = ProgramRun.Start(
            ["--frames", "220", "--window", $"{Width}x{Height}", "--pointer-script", script, "--screenshot", shot],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written\n" + run);
        var image = new ScreenImage(shot);
        Assert.True(ScreenImage.Near(Teal, image.At(260, 340)), $"the settings window is not open\n{run}");

        void ExpectText(float x0, float x1, float y0, float y1, (byte R, byte G, byte B) background, string what)
        {
            int ink = 0;
            for (float y = y0; y <= y1; y += 2)
                for (float x = x0; x <= x1; x += 2)
                {
                    var p = image.At(x, y);
                    if (Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) > 120) ink++;
                }
            Assert.True(ink >= 20, $"{what} shows no text in '{language}' ({ink} ink pixels)\n{run}");
        }

        ExpectText(400, 680, 320, 360, Teal, "the title bar");
        ExpectText(150, 420, 515, 545, Cream, "the music label");
        ExpectText(150, 420, 875, 905, Cream, "the language label");
    }
}
