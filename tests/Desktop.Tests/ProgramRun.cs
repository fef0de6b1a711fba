using System.Diagnostics;
using System.Reflection;

namespace Desktop.Tests;

/// <summary>Runs the built NumberMerge program as a child process and collects its exit code and output.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string ProgramPath
    {
        get
        {
            var folder = typeof(ProgramRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .First(a => a.Key == "DesktopOutput").Value!;
            return Path.Combine(folder, "NumberMerge.dll");
        }
    }

    /// <summary>
    /// Runs the program with <paramref name="args"/>; <paramref name="environment"/> entries set (or, when null, remove)
    /// variables. <paramref name="whileRunning"/> gets the process and what it has written so far (both streams).
    /// </summary>
    public static ProgramRun Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null,
        Action<Process, Func<string>>? whileRunning = null)
    {
        var dll = ProgramPath;
        Assert.True(File.Exists(dll), $"The program is not built at {dll}; build src/Desktop first.");
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        // Keep the game's data of test runs out of the user's folder.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "numbermerge-tests-data");
        if (environment is not null)
            foreach (var (key, value) in environment)
            {
                if (value is null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }

        var output = new System.Text.StringBuilder();
        var error = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (error) error.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        whileRunning?.Invoke(process, () =>
        {
            lock (output) lock (error) return output.ToString() + error.ToString();
        });
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"NumberMerge did not finish within {Timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        lock (output) lock (error) return new ProgramRun(process.ExitCode, output.ToString(), error.ToString());
    }

    /// <summary>Waits until the output holds <paramref name="marker"/> or the process ends; false on timeout.</summary>
    public static bool WaitFor(Process process, Func<string> written, string marker, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (written().Contains(marker, StringComparison.Ordinal)) return true;
            if (process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>The option that makes the program print its launch steps and the opening of the main screen (both builds).</summary>
    public const string ReportStartup = "--report-startup";

    /// <summary>With <see cref="ReportStartup"/>: the first line written once the frame loop runs and the stop signals are installed.</summary>
    public const string RunningMarker = "startup: window open";

    /// <summary>With <see cref="ReportStartup"/>: the line written once the main screen stands open.</summary>
    public const string MainScreenMarker = "startup: main screen open after ";

    public static ProgramRun Start(params string[] args) => Start(args, null);

    /// <summary>What --report-startup prints, in every build, once the main screen stands open.</summary>
    public const string MainScreenOpenMarker = "startup: main screen open after ";

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Error}";
}
