using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// Drives the X display of a window test with the xdotool program: real pointer moves, presses and window changes,
/// as a person's input or a remote desktop's would arrive.
/// </summary>
public static class Xdotool
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    // The display xdotool drives; null: the test process's own.
    private static string? display;

    /// <summary>Drives <paramref name="x"/>'s display until the returned scope ends.</summary>
    public static IDisposable On(PrivateXServer x)
    {
        var before = display;
        display = x.Display;
        return new Scope(() => display = before);
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    private static ProcessStartInfo Info(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(Program.Value ?? "xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display;
        return info;
    }

    private static readonly Lazy<string?> Program = new(() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "xdotool")).FirstOrDefault(File.Exists));

    /// <summary>Skips the test when there is no display or no xdotool.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("no X display: DISPLAY is unset (run under xvfb-run -a)");
        if (Program.Value is null) Assert.Skip("xdotool is not installed (apt-get install xdotool)");
    }

    /// <summary>Runs xdotool with <paramref name="args"/> and returns what it printed; fails the test when it fails.</summary>
    public static string Run(params string[] args)
    {
        using var process = Process.Start(Info(args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish within {Timeout.TotalSeconds} s");
        }
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {error.Result}");
        return output.Result;
    }

    /// <summary>
    /// The X id of the last visible window that xdotool's search <paramref name="criteria"/> find (for example
    /// "--pid", "123"), waiting up to <paramref name="wait"/> for one to appear; null when none does.
    /// </summary>
    public static string? FindWindow(TimeSpan wait, params string[] criteria)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < wait)
        {
            using var process = Process.Start(Info(["search", "--onlyvisible", .. criteria]))!;
            var ids = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            process.WaitForExit();
            if (ids.Length > 0) return ids[^1];
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>The window's client area on the screen.</summary>
    public static (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }
}
