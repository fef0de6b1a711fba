using System.Globalization;
using System.Text;
using TestSupport;

namespace Desktop.Tests;

/// <summary>
/// The program in a window on a fresh install: the main screen opens on the new-player board, a chain drawn
/// with the (scripted) mouse merges, and the score is still there after a restart; a chain drawn on the display
/// with absolute pointer moves merges too. Skipped without a display.
/// </summary>
public sealed class MainScreenWindowTests : WindowTestBase
{
    private const int Width = 540, Height = 960;
    private const int CellPitch = 182, Cell0X = 176, Cell0Y = 711;
    private static readonly (byte R, byte G, byte B) Mint = (0x5C, 0xC8, 0xB9), Indigo = (0x6F, 0x74, 0xDD);

    private static (float X, float Y) CellCentre(int x, int y) =>
        ScreenImage.ToWindow(Width, Height, Cell0X + x * CellPitch, Cell0Y + y * CellPitch);

    /// <summary>A point on the tile's face clear of its number.</summary>
    private static (float X, float Y) FaceOf(int x, int y) => (Cell0X + x * CellPitch - 60, Cell0Y + y * CellPitch + 6);

    /// <summary>Press on the first cell at <paramref name="frame"/>, move through the others in small steps, release on the last.</summary>
    private static string Chain(int frame, params (int X, int Y)[] cells)
    {
        var script = new StringBuilder();
        void Step(float x, float y, bool down) =>
            script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{frame++} {x:0.#} {y:0.#} {(down ? "down" : "up")}"));
        var (sx, sy) = CellCentre(cells[0].X, cells[0].Y);
        Step(sx, sy, false);
        Step(sx, sy, true);
        frame += 2;
        for (int i = 1; i < cells.Length; i++)
        {
            var (ax, ay) = CellCentre(cells[i - 1].X, cells[i - 1].Y);
            var (bx, by) = CellCentre(cells[i].X, cells[i].Y);
            for (int k = 1; k <= 4; k++) Step(ax + (bx - ax) * k / 4, ay + (by - ay) * k / 4, true);
            frame += 2;
        }
        var (ex, ey) = CellCentre(cells[^1].X, cells[^1].Y);
        Step(ex, ey, false);
        return script.ToString();
    }

    private ProgramRun Run(string data, int frames, string? shot = null, string? script = null)
    {
        var args = new List<string> { "--frames", frames.ToString(CultureInfo.InvariantCulture), "--window", $"{Width}x{Height}" };
        if (shot is not null) args.AddRange(["--screenshot", shot]);
        if (script is not null)
        {
            var path = Path.Combine(Folder, "pointer.txt");
            File.WriteAllText(path, script);
            args.AddRange(["--pointer-script", path]);
        }
        return ProgramRun.Start(args, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data });
    }

    private static int StoredScore(string data) => ReturningPlayer.StoredInt(data, "Player_TotalScore") ?? 0;

    /// <summary>Which points of the score line are drawn dark (the digits), row by row.</summary>
    private static bool[] ScoreDigits(ScreenImage image)
    {
        var dark = new List<bool>();
        for (float y = 400; y < 500; y += 3)
            for (float x = 340; x < 740; x += 3)
            {
                var (r, g, b) = image.At(x, y);
                dark.Add(r + g + b < 300);
            }
        return dark.ToArray();
    }

    private static float Agreement(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First == p.Second) / (float)a.Length;

    [Fact]
    public void A_chain_drawn_with_the_mouse_merges_and_the_score_survives_a_restart()
    {
        RequireDisplay();
        var data = Path.Combine(Folder, "data");
        ReturningPlayer.Seed(data);
        var before = Path.Combine(Folder, "before.png");
        var idle = Run(data, 150, before);
        Assert.True(idle.ExitCode == 0, idle.ToString());
        Assert.Equal(0, StoredScore(data));
        var start = new ScreenImage(before);
        for (int x = 0; x < 5; x++)
            Assert.True(ScreenImage.Near(Mint, start.At(FaceOf(x, 3).X, FaceOf(x, 3).Y)), $"row tile {x} is not a 2: {start.At(FaceOf(x, 3).X, FaceOf(x, 3).Y)}");

        // Five 2s in the fourth row merge into an 8 on the last tile of the chain.
        var after = Path.Combine(Folder, "after.png");
        var play = Run(data, 420, after, Chain(180, (0, 3), (1, 3), (2, 3), (3, 3), (4, 3)));
        Assert.True(play.ExitCode == 0, play.ToString());
        int score = StoredScore(data);
        Assert.True(score > 0, "no score was kept\n" + play);
        var end = new ScreenImage(after);
        var face = end.At(FaceOf(4, 3).X, FaceOf(4, 3).Y);
        Assert.True(ScreenImage.Near(Indigo, face), $"the merged tile is not an 8: {face}");
        Assert.True(Agreement(ScoreDigits(start), ScoreDigits(end)) < 0.99f, "the score line still shows the score before the merge");

        // The restart shows the merged score, not the one the player started from.
        var restarted = Path.Combine(Folder, "again.png");
        var again = Run(data, 120, restarted);
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Equal(score, StoredScore(data));
        Assert.True(Agreement(ScoreDigits(end), ScoreDigits(new ScreenImage(restarted))) > 0.99f, "the restarted main screen shows another score");
    }

    [Fact]
    public void Quitting_two_frames_after_a_release_keeps_the_score_of_that_merge()
    {
        RequireDisplay();
        var data = Path.Combine(Folder, "data");
        ReturningPlayer.Seed(data);
        // Five 2s (power 1) merge into an 8 (power 3): 3 points. The slides alone take 0.4 s, so the run ends long
        // before the animation reaches the score.
        var script = Chain(180, (0, 3), (1, 3), (2, 3), (3, 3), (4, 3));
        int release = int.Parse(script.TrimEnd().Split('\n')[^1].Split(' ')[0], CultureInfo.InvariantCulture);
        var play = Run(data, release + 2, script: script);
        Assert.True(play.ExitCode == 0, play.ToString());
        Assert.Equal(3, StoredScore(data));

        var again = Run(data, 120);
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.Equal(3, StoredScore(data));
    }

    [Fact]
    public void A_chain_drawn_with_absolute_pointer_moves_merges()
    {
        Xdotool.RequireDisplay();
        // A display of its own: no other test's window may stand under the pointer.
        using var x = PrivateXServer.Start();
        using var onIt = Xdotool.On(x);
        var data = Path.Combine(Folder, "data");
        ReturningPlayer.Seed(data);
        var shot = Path.Combine(Folder, "absolute.png");
        string? problem = null;
        var play = ProgramRun.Start(["--frames", "900", "--window", $"{Width}x{Height}", "--screenshot", shot, "--report-startup"],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data, ["DISPLAY"] = x.Display }, (process, written) =>
            {
                if (!ProgramRun.WaitFor(process, written, ProgramRun.MainScreenOpenMarker, TimeSpan.FromSeconds(60)))
                {
                    problem = "the main screen did not open";
                    return;
                }
                if (Xdotool.FindWindow(TimeSpan.FromSeconds(10), "--pid", process.Id.ToString(CultureInfo.InvariantCulture)) is not { } window)
                {
                    problem = "the program's window was not found";
                    return;
                }
                Xdotool.Run("windowraise", window);
                var (left, top, _, _) = Xdotool.Geometry(window);
                // Every move is an absolute position, as a remote desktop, a tablet or a touch screen sends it.
                void MoveTo(float x, float y) => Xdotool.Run("mousemove", ((int)(left + x)).ToString(CultureInfo.InvariantCulture), ((int)(top + y)).ToString(CultureInfo.InvariantCulture));
                var (sx, sy) = CellCentre(0, 3);
                MoveTo(sx, sy);
                Thread.Sleep(100);
                Xdotool.Run("mousedown", "1");
                Thread.Sleep(100);
                for (int x = 1; x < 5; x++)
                {
                    var (ax, ay) = CellCentre(x - 1, 3);
                    var (bx, by) = CellCentre(x, 3);
                    for (int k = 1; k <= 4; k++)
                    {
                        MoveTo(ax + (bx - ax) * k / 4, ay + (by - ay) * k / 4);
                        Thread.Sleep(50);
                    }
                }
                Thread.Sleep(100);
                Xdotool.Run("mouseup", "1");
            });
        Assert.True(problem is null, problem + "\n" + play);
        Assert.True(play.ExitCode == 0, play.ToString());
        // Five 2s merge into an 8 on the last tile of the chain.
        var face = new ScreenImage(shot).At(FaceOf(4, 3).X, FaceOf(4, 3).Y);
        Assert.True(ScreenImage.Near(Indigo, face), $"the chain did not merge: the last tile is {face}, not an 8\n{play}");
    }
}
