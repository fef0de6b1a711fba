using System.Diagnostics;
using System.Globalization;
using System.Text;
using Desktop.Tests;

namespace Window.Bench;

/// <summary>
/// Runs the built game (Release, a returning player on a fresh data folder, 540 by 960) for a long time, once
/// standing still on the main screen and once playing a scripted game of chains drawn with the mouse (in the
/// "languages" mode also switching the interface language every 90 seconds), and prints its resident memory every
/// minute with where it lies (smaps). The figure is the growth from the end of the second minute to the end: an
/// idle screen should stay within <see cref="IdleGoalMb"/>, play within <see cref="PlayGoalMb"/>.
/// </summary>
public static class Soak
{
    public const double IdleGoalMb = 2, PlayGoalMb = 10;
    private const int SettleMinutes = 2;

    /// <summary>Arguments after "--soak": [idle|play|languages|both] [MINUTES] [GAME]; "both" is idle, then play.</summary>
    public static int Run(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "both";
        int minutes = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 30;
        if (mode is not ("idle" or "play" or "languages" or "both") || minutes <= SettleMinutes)
        {
            Console.Error.WriteLine($"usage: --soak [idle|play|languages|both] [MINUTES above {SettleMinutes}] [GAME]");
            return 2;
        }
        if (!WindowComparison.TryFindGame(args.Length > 2 ? args[2] : null, out string game)) return 2;
        var results = new List<string>();
        foreach (string name in mode == "both" ? new[] { "idle", "play" } : new[] { mode })
        {
            double goal = name == "idle" ? IdleGoalMb : PlayGoalMb;
            var (at, end) = Measure(game, name, minutes);
            double growth = end - at;
            results.Add($"{name}: {at:F1} MB after minute {SettleMinutes}, {end:F1} MB after minute {minutes}: "
                + $"{growth:+0.0;-0.0} MB (goal within {goal:F0} MB: {(Math.Abs(growth) <= goal ? "met" : "missed")})");
        }
        foreach (var line in results) Console.WriteLine(line);
        return 0;
    }

    /// <summary>Resident memory (MB) after the settling minutes and at the end, printing every minute on the way.</summary>
    private static (double Settled, double End) Measure(string game, string name, int minutes)
    {
        string data = Directory.CreateTempSubdirectory("window-soak-").FullName;
        ReturningPlayer.Seed(data);
        var info = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--frames", "1000000000", "--window", "540x960", "--report-startup" }) info.ArgumentList.Add(a);
        if (name != "idle")
        {
            string script = Path.Combine(data, "pointer.txt");
            File.WriteAllText(script, PlayScript(minutes, switchLanguages: name == "languages"));
            info.ArgumentList.Add("--pointer-script");
            info.ArgumentList.Add(script);
        }
        info.Environment["XDG_DATA_HOME"] = data;
        using var process = Process.Start(info)!;
        var opened = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("startup: main screen open", StringComparison.Ordinal) == true) opened.TrySetResult();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!opened.Task.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the main screen did not open");
            var start = Stopwatch.StartNew();
            double settled = 0, rss = 0;
            for (int minute = 1; minute <= minutes; minute++)
            {
                var wait = TimeSpan.FromMinutes(minute) - start.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
                if (process.HasExited) throw new InvalidOperationException($"the game ended after {minute - 1} minutes");
                process.Refresh();
                rss = process.WorkingSet64 / 1048576.0;
                if (minute == SettleMinutes) settled = rss;
                Console.WriteLine(Line(name, minute, rss, minute >= SettleMinutes ? rss - settled : null, MemoryBreakdown.Read(process.Id)));
            }
            return (settled, rss);
        }
        finally
        {
            WindowComparison.Stop(process);
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    private static string Line(string name, int minute, double rss, double? growth, Dictionary<string, long>? parts)
    {
        var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"{name} minute {minute,2}: {rss,6:F1} MB"));
        if (growth is { } g) line.Append(CultureInfo.InvariantCulture, $" ({g:+0.0;-0.0} since minute {SettleMinutes})");
        if (parts is not null)
            line.Append("; ").AppendJoin(", ", MemoryBreakdown.Parts.Where(p => parts[p] >= 512)
                .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p} {parts[p] / 1024.0:F1}")));
        return line.ToString();
    }

    /// <summary>
    /// A pointer script of <paramref name="minutes"/> of play at 60 frames a second: every two seconds a chain of two
    /// to four neighbouring cells drawn from a fixed random sequence (many merge, some are refused), and every eighth
    /// gesture a tap on the middle of a pop-up's button row and one on a reward window's close button, so a window that
    /// opens is taken or closed and play goes on. With
    /// <paramref name="switchLanguages"/>, every 90 seconds the settings window is opened, its language list scrolled
    /// further each time and another language picked, and the window closed.
    /// </summary>
    public static string PlayScript(int minutes, bool switchLanguages = false, int seed = 7)
    {
        var random = new Random(seed);
        var script = new StringBuilder();
        int frame = 600, last = minutes * 3600, nextSwitch = 5400, switches = 0;
        void Step(float x, float y, bool down) =>
            script.Append(CultureInfo.InvariantCulture, $"{frame} {x:0.#} {y:0.#} {(down ? "down" : "up")}\n");
        void Tap((float X, float Y) at, int after)
        {
            Step(at.X, at.Y, false);
            frame += 2;
            Step(at.X, at.Y, true);
            frame += 4;
            Step(at.X, at.Y, false);
            frame += after;
        }
        for (int gesture = 1; frame < last; gesture++)
        {
            if (switchLanguages && frame >= nextSwitch)
            {
                Tap(SettingsButton, 50);
                Tap(LanguageBox, 40);
                if (switches % 4 > 0)
                    script.Append(CultureInfo.InvariantCulture, $"{frame} {LanguageItem(0).X:0.#} {LanguageItem(2).Y:0.#} wheel {-3 * (switches % 4)}\n");
                frame += 10;
                Tap(LanguageItem(switches % 6), 60);
                Tap(CloseButton, 60);
                switches++;
                nextSwitch += 5400;
                continue;
            }
            if (gesture % 8 == 0)
            {
                Tap(PopupButton, 60);
                Tap(WindowClose, 60);
                continue;
            }
            var path = new List<(int X, int Y)> { (random.Next(5), random.Next(5)) };
            for (int n = random.Next(1, 4); n > 0; n--)
            {
                var (x, y) = path[^1];
                var next = Neighbours(x, y).Where(c => !path.Contains(c)).ToList();
                if (next.Count == 0) break;
                path.Add(next[random.Next(next.Count)]);
            }
            var first = Cell(path[0]);
            Step(first.X, first.Y, false);
            frame++;
            Step(first.X, first.Y, true);
            frame += 3;
            for (int i = 1; i < path.Count; i++)
            {
                var (a, b) = (Cell(path[i - 1]), Cell(path[i]));
                for (int k = 1; k <= 4; k++, frame++) Step(a.X + (b.X - a.X) * k / 4, a.Y + (b.Y - a.Y) * k / 4, true);
                frame += 2;
            }
            var end = Cell(path[^1]);
            Step(end.X, end.Y, false);
            frame += 100;
        }
        return script.ToString();
    }

    // In window pixels of the 540 by 960 window (half the design size): the board's cells, a pop-up's button and the
    // close button of a full-screen reward window (the big win's).
    private static (float X, float Y) Cell((int X, int Y) c) => (88 + 91 * c.X, 355.5f + 91 * c.Y);
    private static readonly (float X, float Y) PopupButton = (270, 622), WindowClose = (488, 93);
    // The settings button, its window's language box and close button, and the rows of the open language list.
    private static readonly (float X, float Y) SettingsButton = (47, 52), LanguageBox = (370, 445), CloseButton = (477, 172);
    private static (float X, float Y) LanguageItem(int row) => (370, 488 + 40 * row);

    private static IEnumerable<(int X, int Y)> Neighbours(int x, int y)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if ((dx != 0 || dy != 0) && x + dx is >= 0 and < 5 && y + dy is >= 0 and < 5) yield return (x + dx, y + dy);
    }
}
