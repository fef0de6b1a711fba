/*
 * Starts the game three times and a yardstick window once, one process at a time, and prints the
 * figures. Run drives it: MeasureGame reads start-up times from the game's own output lines and,
 * on the first run, hands the live process to MeasureIdle. MeasurePlain uses MeasureIdle too, so
 * both sides are sampled in the same way. Stop ends each measured process before the next one
 * starts. The exit code is 2 when no game or display is found; a main screen that does not open in
 * time ends the run with an exception.
 */
using System.Diagnostics;

namespace Window.Bench;

/// <summary>
/// Runs the built game (Release, first start on an empty data folder) and the yardstick window one after the
/// other under the same display, and reports as figures and ratios: start-up from process start to the open
/// main screen, the CPU share while idle on the main screen, and resident memory after start.
/// </summary>
public static class WindowComparison
{
    /// <summary>
    /// The settle time keeps start-up work out of the idle figures; the CPU share is then averaged
    /// over the measuring time.
    /// </summary>
    private const double SettleSeconds = 3, MeasureSeconds = 10;

    public static int Run(string[] args)
    {
        if (!TryFindGame(args.Length > 0 ? args[0] : null, out string game)) return 2;
        var starts = new List<double>();
        var steps = new Dictionary<string, List<double>>();
        Sample gameIdle = default;
        for (int run = 0; run < 3; run++)
        {
            var (startup, at, idle) = MeasureGame(game, measureIdle: run == 0);
            starts.Add(startup);
            foreach (var (step, ms) in at)
            {
                // A step that some run did not print gets a shorter list, so the counts are
                // checked below before lists are paired by run.
                if (!steps.TryGetValue(step, out var list)) steps[step] = list = new List<double>();
                list.Add(ms);
            }
            if (run == 0) gameIdle = idle;
        }
        var plain = MeasurePlain();
        Console.WriteLine($"start-up to the open main screen (first start, median of 3): {Median(starts):F2} s");
        // From the tables loaded to the game's start the launch only waits: the loading bar's paced steps and its
        // completion, then the enter-game delay.
        if (steps.TryGetValue(TablesLoaded, out var loaded) && steps.TryGetValue(GameStarted, out var started) && loaded.Count == 3 && started.Count == 3)
        {
            // Steps are in milliseconds and start-up in seconds. Loaded at 900 and started at 2400
            // gives a wait of 1.5 s, and a start-up of 4.0 s leaves 2.5 s. The two medians are
            // taken separately, so they need not add up to the start-up median.
            var waits = loaded.Zip(started, (a, b) => (b - a) / 1000).ToList();
            var rest = starts.Zip(waits, (total, wait) => total - wait).ToList();
            Console.WriteLine($"  the loading pacing and enter-game delay {Median(waits):F2} s, the rest {Median(rest):F2} s");
        }
        Console.WriteLine("  launch steps (median ms after process start): " + string.Join(", ",
            ReportedSteps.Where(steps.ContainsKey).Select(s => $"{s} {Median(steps[s]):F0}")));
        Console.WriteLine($"idle CPU share: game {gameIdle.Cpu:P0}, yardstick {plain.Cpu:P0}, ratio {gameIdle.Cpu / plain.Cpu:F2}");
        Console.WriteLine($"resident memory: game {gameIdle.RssMb:F0} MB, yardstick {plain.RssMb:F0} MB, ratio {gameIdle.RssMb / plain.RssMb:F2}");
        // The parts are in KB. One is listed only when both sides together reach 512: 300 and 300
        // show as 0.3 / 0.3, 200 and 200 are left out.
        if (gameIdle.Parts is { } inGame && plain.Parts is { } yardstick)
            Console.WriteLine("  where (game / yardstick, MB): " + string.Join(", ", MemoryBreakdown.Parts
                .Where(p => inGame[p] + yardstick[p] >= 512).Select(p => $"{p} {inGame[p] / 1024.0:F1} / {yardstick[p] / 1024.0:F1}")));
        return 0;
    }

    /// <summary>
    /// Cpu is processor seconds per second of wall time: 0.25 is a quarter of one core, and several
    /// busy threads can take it above 1.
    /// </summary>
    private readonly record struct Sample(double Cpu, double RssMb, Dictionary<string, long>? Parts = null);

    /// <summary>
    /// These must match the printed step names exactly, or the line about the waiting time is left
    /// out without a message.
    /// </summary>
    private const string TablesLoaded = "Modules:ConfigLoaded", GameStarted = "Modules:GameStart";

    // The program's own step names (--report-startup prints "startup: STEP at N ms").
    private static readonly string[] ReportedSteps = ["program", "window open", "SceneMain", "Scene:0", TablesLoaded, GameStarted];

    /// <summary>
    /// Takes the element at index Count / 2 after sorting: 1.9, 2.4, 2.1 gives 2.1. An even count
    /// gives the upper middle value, and an empty list throws.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static (double Startup, Dictionary<string, double> Steps, Sample Idle) MeasureGame(string game, bool measureIdle)
    {
        // A new folder for each run, passed on as XDG_DATA_HOME, makes every run a first start; a
        // shared one would hold the files of the run before.
        string data = Directory.CreateTempSubdirectory("window-bench-").FullName;
        var info = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("1000000");
        info.ArgumentList.Add("--report-startup");
        info.Environment["XDG_DATA_HOME"] = data;
        using var process = Process.Start(info)!;
        var opened = new TaskCompletionSource<double>();
        var steps = new Dictionary<string, double>();
        const string report = "startup: main screen open after ", step = "startup: ";
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith(step, StringComparison.Ordinal)) return;
            // The final report begins with the step prefix too, so it has to be tested before the
            // general step lines.
            if (line.StartsWith(report, StringComparison.Ordinal))
            {
                opened.TrySetResult(Number(line[report.Length..]) / 1000);
                return;
            }
            // The last " at " splits name from time, so a name may contain one: "startup: Scene:0
            // at 1234 ms" gives Scene:0 and 1234.
            int at = line.LastIndexOf(" at ", StringComparison.Ordinal);
            if (at < 0) return;
            // The first time of a repeated step is kept. The lock is needed because output arrives
            // on other threads, even while the result is copied below.
            lock (steps) steps.TryAdd(line[step.Length..at], Number(line[(at + 4)..]));
        };
        // The error stream is redirected, so it must be drained: a full pipe would block the game.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!opened.Task.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the main screen did not open");
        double startup = opened.Task.Result;
        Sample idle = measureIdle ? MeasureIdle(process) : default;
        Stop(process);
        // Deleted only after Stop, when the game no longer writes there; a folder that cannot be
        // removed does not cost the measurement.
        try { Directory.Delete(data, true); } catch (IOException) { }
        lock (steps) return (startup, new Dictionary<string, double>(steps), idle);
    }

    private static double Number(string text) => double.Parse(text.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    private static Sample MeasurePlain()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Under the dotnet host the process path is the host itself, so the assembly has to come
        // first among the arguments.
        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet") info.ArgumentList.Add(typeof(WindowComparison).Assembly.Location);
        info.ArgumentList.Add("--plain");
        info.ArgumentList.Add("1000000");
        using var process = Process.Start(info)!;
        var sample = MeasureIdle(process);
        Stop(process);
        return sample;
    }

    private static Sample MeasureIdle(Process process)
    {
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(MeasureSeconds));
        process.Refresh();
        // Divides by the measured time, as a sleep can overrun: 2.5 processor seconds in 10 s give
        // 0.25.
        double cpu = (process.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
        return new Sample(cpu, process.WorkingSet64 / 1048576.0, MemoryBreakdown.Read(process.Id));
    }

    /// <summary>
    /// Waits up to ten seconds for the exit, so that the next measurement does not share the
    /// machine with this process.
    /// </summary>
    internal static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
    }

    /// <summary>The built Release game (or <paramref name="path"/>), when it exists and a display is there; else says why.</summary>
    internal static bool TryFindGame(string? path, out string game)
    {
        game = path ?? Path.Combine(FindRoot(), "src/Desktop/bin/Release/net10.0/NumberMerge");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"build the game first: dotnet build -c Release src/Desktop ({game} is missing)");
            return false;
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.Error.WriteLine("no display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\"");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Climbs from the folder of the running program to the nearest one holding Game.slnx, and
    /// falls back to the current directory.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
