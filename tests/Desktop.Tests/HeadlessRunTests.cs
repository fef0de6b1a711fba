/*
 * Runs the program as a separate process with the display variables set to null and judges it by
 * exit code, output and files left behind. Runs with a frame limit end by themselves; endless ones
 * are watched through a callback that waits for a marker in the output and then sends SIGTERM.
 * Both must end with exit code 0, while a window run without a display must fail with a short
 * explanation.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs without a window, and what happens when a window is asked for with no display.</summary>
public sealed class HeadlessRunTests
{
    /// <summary>
    /// Shared by the tests here, so a test that needs more variables copies it instead of adding to
    /// it.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// The two cases also cover both ways of giving an option its value, after a space and after an
    /// equals sign.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 5")]
    [InlineData("--headless --frames=1 --window 800x600")]
    public void Headless_runs_its_frames_and_quits_cleanly_without_a_display(string commandLine)
    {
        var run = ProgramRun.Start(commandLine.Split(' '), NoDisplay);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("[exception]", run.Error);
        Assert.DoesNotContain("[error]", run.Error);
    }

    [Fact]
    public void A_first_run_logs_in_online_at_the_local_server_that_started_beside_the_launch()
    {
        // The server comes up while the framework starts; the launch must still connect to it, not play offline.
        var data = Path.Combine(Path.GetTempPath(), "numbermerge-first-run-" + Guid.NewGuid().ToString("N"));
        // The data folder is only named, not created, so the program meets a true first run and
        // has to make it itself.
        try
        {
            var environment = new Dictionary<string, string?>(NoDisplay) { ["XDG_DATA_HOME"] = data };
            var run = ProgramRun.Start(["--headless", ProgramRun.ReportStartup], environment, whileRunning: (process, written) =>
            {
                // The wait must succeed before the signal is sent; otherwise the run could be
                // stopped before the login it is meant to prove.
                Assert.True(ProgramRun.WaitFor(process, written, ProgramRun.MainScreenMarker, TimeSpan.FromSeconds(60)), "the main screen did not open");
                using var kill = Process.Start("kill", ["-TERM", process.Id.ToString()]);
                kill.WaitForExit();
            });
            Assert.True(run.ExitCode == 0, run.ToString());
            // A healthy start writes no error and no trace of its launch steps.
            Assert.DoesNotContain("[error]", run.Error);
            Assert.DoesNotContain("[exception]", run.Error);
            Assert.DoesNotContain("[LaunchTrace]", run.Error);
            // Only the server's login reply is cached.
            Assert.True(File.Exists(Path.Combine(data, "numbermerge", "Data", "Cache", "CacheLoginMsg.bytes")), run.ToString());
        }
        finally
        {
            // If the program failed before creating the folder there is nothing to delete, and an
            // exception here would hide the real failure.
            try { Directory.Delete(data, true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    [Fact]
    public void Without_a_display_the_window_run_says_so_in_one_line_and_fails()
    {
        var run = ProgramRun.Start(["--frames", "5"], NoDisplay);
        Assert.True(run.ExitCode != 0, run.ToString());
        // Empty entries are dropped so that the final line break does not count as a second line;
        // Assert.Single then fails on any extra output, such as a stack trace.
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void A_termination_signal_quits_an_endless_headless_run_cleanly()
    {
        var run = ProgramRun.Start(["--headless", ProgramRun.ReportStartup], NoDisplay, whileRunning: (process, written) =>
        {
            Assert.True(ProgramRun.WaitFor(process, written, ProgramRun.RunningMarker, TimeSpan.FromSeconds(60)), "the run did not start");
            // The marker shows only that the run began. Still being alive a second later shows
            // that it does not quit by itself, so the clean exit below can be credited to the
            // signal.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Assert.False(process.HasExited, "the endless run stopped by itself");
            using var kill = Process.Start("kill", ["-TERM", process.Id.ToString()]);
            kill.WaitForExit();
        });
        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
