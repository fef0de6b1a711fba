using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// The desktop bridge's simulated rewarded video in a window: a skill past its free use plays the video and,
/// on its reward, runs. Skipped without a display.
/// </summary>
public sealed class AdvertWindowTests : WindowTestBase
{
    private const int Width = 540, Height = 960;
    private const int CellPitch = 182, Cell0X = 176, Cell0Y = 711;
    private static readonly (byte R, byte G, byte B) Mint = (0x5C, 0xC8, 0xB9);
    private static readonly (float X, float Y) RemoveButton = (540, 1745);

    private static (float X, float Y) FaceOf(int x, int y) => (Cell0X + x * CellPitch - 60, Cell0Y + y * CellPitch + 6);

    [Fact]
    public void Remove_past_its_free_use_plays_the_simulated_video_and_then_takes_the_twos_off_the_board()
    {
        RequireDisplay();
        var data = Path.Combine(Folder, "data");
        // The free use is spent: the next Remove asks for a rewarded video.
        ReturningPlayer.Seed(data, ("IsFirst_RemoveSkill", 2));
        var (bx, by) = ScreenImage.ToWindow(Width, Height, RemoveButton.X, RemoveButton.Y);
        var script = Path.Combine(Folder, "pointer.txt");
        File.WriteAllLines(script, new[] { "180 {0:0.#} {1:0.#} up", "182 {0:0.#} {1:0.#} down", "186 {0:0.#} {1:0.#} up" }
            .Select(l => string.Format(CultureInfo.InvariantCulture, l, bx, by)));
        var shot = Path.Combine(Folder, "after.png");
        var run = ProgramRun.Start(["--frames", "300", "--window", $"{Width}x{Height}", "--screenshot", shot, "--pointer-script", script],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });
        Assert.True(run.ExitCode == 0, run.ToString());
        var log = run.Error + run.Output;
        // One video was watched, for the one tap.
        Assert.Equal(1, ReturningPlayer.StoredInt(data, "Player_mTotalVideoCount"));
        Assert.DoesNotContain("Watch video loading", log);

        // Every 2 (the fourth row and the second tile of the last) is gone; the fours and eights above fell into place.
        var end = new ScreenImage(shot);
        foreach (var (x, y) in Enumerable.Range(0, 5).Select(x => (x, 3)).Append((1, 4)))
        {
            var face = end.At(FaceOf(x, y).X, FaceOf(x, y).Y);
            Assert.False(ScreenImage.Near(Mint, face), $"tile ({x},{y}) is still a 2: {face}");
        }
    }
}
