/*
 * Runs the program as a separate process through ProgramRun and judges it from outside, by its
 * exit code, its error output and the screenshot it leaves. The screenshot tests seed a data
 * folder, pass it on as XDG_DATA_HOME, and decode the PNG into RGB bytes. Sample points are then
 * turned into pixels and compared with expected colours through Pixel, Near and AssertNear. The
 * other two tests need only the exit code and the error text. RequireDisplay comes first in each
 * test, so a machine without a display skips before any process starts.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The real program in a real window (under Xvfb in CI): it draws the main screen, captures the last frame
/// and quits cleanly. Skipped when there is no display.
/// </summary>
public sealed class WindowTests : WindowTestBase
{
    private const int DesignWidth = 1080, DesignHeight = 1920;
    private static readonly (byte R, byte G, byte B) Cream = (0xFF, 0xF6, 0xE5);
    private static readonly (byte R, byte G, byte B) Slate = (0x2F, 0x3A, 0x4A), Mint = (0x5C, 0xC8, 0xB9);

    /// <summary>
    /// 540x960 has the design's own 9:16 aspect and fills the window exactly; 800x600 is wider, so
    /// it also covers the strips left and right of the design.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    public void Screenshot_of_the_last_frame_has_the_window_size_and_shows_the_main_screen(int width, int height)
    {
        RequireDisplay();
        var shot = Path.Combine(Folder, "shot.png");
        ReturningPlayer.Seed(Path.Combine(Folder, "data"));
        var run = ProgramRun.Start(["--frames", "150", "--screenshot", shot, "--window", $"{width}x{height}"],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(Folder, "data") });
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot was written\n" + run);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal(width, image.Width);
        Assert.Equal(height, image.Height);
        Assert.True(DistinctColours(image) > 50, "the screenshot is (nearly) one flat colour");

        // The smaller ratio lets the whole design fit, and the rest is split evenly on both sides.
        // For 800x600 the ratios are 0.741 and 0.3125, so scale is 0.3125, ox is (800 - 337.5) / 2
        // = 231.25 and oy is 0.
        float scale = MathF.Min(width / (float)DesignWidth, height / (float)DesignHeight);
        float ox = (width - DesignWidth * scale) / 2f, oy = (height - DesignHeight * scale) / 2f;
        (byte, byte, byte) At(float dx, float dy) => Pixel(image, (int)(ox + dx * scale), (int)(oy + dy * scale));

        AssertNear(Cream, At(20, 1000), "design background");
        AssertNear(Slate, At(78, 1075), "the board panel");
        // The sums give design point (298, 1445), which is pixel (149, 722) at scale 0.5.
        AssertNear(Mint, At(176 + 182 - 60, 711 + 4 * 182 + 6), "the tile (2) second from the left in the bottom row");
        if (ox >= 2) AssertNear(Cream, Pixel(image, 2, height / 2), "the background filling the window beside the design");
        // At scale 0.5 this scans rows 192 to 256 over the full width, so the score may stand
        // anywhere across the window.
        Assert.True(CountNear(image, Slate, 0, (int)(oy + 385 * scale), width, (int)(oy + 515 * scale)) > 50, "the total score is not drawn");
    }

    [Fact]
    public void A_window_wished_taller_than_the_display_opens_scaled_down_with_its_aspect()
    {
        RequireDisplay();
        var shot = Path.Combine(Folder, "shot.png");
        ReturningPlayer.Seed(Path.Combine(Folder, "data"));
        // No display of a test machine is 8000 pixels high, so this wish must shrink.
        var run = ProgramRun.Start(["--frames", "60", "--screenshot", shot, "--window", "4000x8000"],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(Folder, "data") });
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(image.Height < 8000 && image.Width < 4000, $"the window opened at {image.Width}x{image.Height}");
        // The wish is 1:2, so twice the width must equal the height; rounding the width by one
        // pixel already shifts that by 2, hence the tolerance.
        Assert.True(Math.Abs(image.Width * 2 - image.Height) <= 2, $"the aspect changed: {image.Width}x{image.Height}");
        AssertNear(Cream, Pixel(image, image.Width / 50, image.Height / 2), "the design background of the main screen");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        RequireDisplay();
        // A plain file in the place of a folder makes the path unwritable whatever rights the test
        // user has.
        var blocker = Path.Combine(Folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var run = ProgramRun.Start("--frames", "3", "--screenshot", Path.Combine(blocker, "shot.png"));
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("[Screenshot]", run.Error);
    }

    [Fact]
    public void A_termination_signal_closes_the_window_and_quits_cleanly()
    {
        RequireDisplay();
        var run = ProgramRun.Start([ProgramRun.ReportStartup], whileRunning: (process, written) =>
        {
            Assert.True(ProgramRun.WaitFor(process, written, ProgramRun.RunningMarker, TimeSpan.FromSeconds(60)), "the window run did not start");
            // The pause gives a window that would close by itself time to do so; otherwise the
            // exit code below could pass without the signal.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Assert.False(process.HasExited, "the window closed by itself");
            // Process.Kill would send SIGKILL, which a program cannot handle, so the kill command
            // delivers SIGTERM instead.
            using var kill = Process.Start("kill", ["-TERM", process.Id.ToString()]);
            kill.WaitForExit();
        });
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        x = Math.Clamp(x, 0, image.Width - 1);
        y = Math.Clamp(y, 0, image.Height - 1);
        // Three bytes per pixel hold only because the callers decode as RedGreenBlue. In a 540
        // wide image, (10, 500) starts at (500 * 540 + 10) * 3 = 810030.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 8) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    private static void AssertNear((byte, byte, byte) expected, (byte, byte, byte) actual, string what) =>
        Assert.True(Near(expected, actual), $"{what}: expected about {expected}, found {actual}");

    /// <summary>
    /// Counts over a half-open rectangle, cut off at the right and bottom image edges. The
    /// tolerance of 24 is wider than Near's default 8, so more strongly blended pixels count too.
    /// </summary>
    private static int CountNear(ImageResult image, (byte, byte, byte) colour, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < Math.Min(y1, image.Height); y++)
            for (int x = x0; x < Math.Min(x1, image.Width); x++)
                if (Near(Pixel(image, x, y), colour, 24)) n++;
        return n;
    }

    private static int DistinctColours(ImageResult image)
    {
        var seen = new HashSet<int>();
        // Packs a pixel into one integer, so Cream becomes 0xFFF6E5 and equal colours fall
        // together in the set.
        for (int i = 0; i < image.Data.Length; i += 3) seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return seen.Count;
    }
}
