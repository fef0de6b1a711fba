/*
 * Starts the real program without a window on a data folder that was damaged beforehand, and
 * checks that it still reaches the main screen and explains the problem. Apply builds one kind of
 * damage, the run is watched until the main screen marker appears, and a termination signal then
 * ends it. The assertions come after the exit, when the whole output is available for the failure
 * message.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The program reaches the main screen, and says why, whatever part of its data folder is damaged.</summary>
public sealed class DamagedDataRunTests
{
    // What is damaged, under the game's data folder, and what the run says about it.
    public static TheoryData<string, string> Damage => new()
    {
        { "zeroed server database", "it was moved to" },
        { "folder in place of the server certificate", "is a folder; it was moved to" },
        { "file in place of Data", "[MainScene]The data folders cannot be prepared" },
        { "file in place of the game's data folder", "this run keeps its server data in" },
    };

    /// <summary>
    /// The labels must match those in Damage exactly: an unmatched one falls to the default branch,
    /// which is the case of a file in place of the game's data folder.
    /// </summary>
    private static void Apply(string game, string damage)
    {
        var server = Path.Combine(game, "gameserver");
        switch (damage)
        {
            case "zeroed server database":
                Directory.CreateDirectory(server);
                File.WriteAllBytes(Path.Combine(server, "gameserver.db"), new byte[16384]);
                break;
            case "folder in place of the server certificate":
                // Creating the inner folder also creates server-cert.pfx as a folder, one that is
                // not empty.
                Directory.CreateDirectory(Path.Combine(server, "server-cert.pfx", "inside"));
                break;
            case "file in place of Data":
                // The parent must exist first, because WriteAllText does not create folders.
                Directory.CreateDirectory(game);
                File.WriteAllText(Path.Combine(game, "Data"), "not a folder");
                break;
            default:
                File.WriteAllText(game, "not a folder");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_data_folder_still_starts_the_game_with_a_message(string damage, string message)
    {
        var data = Path.Combine(Path.GetTempPath(), "numbermerge-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            Apply(Path.Combine(data, "numbermerge"), damage);
            // Set inside the callback and asserted after the run, so that a failure can print what
            // the program wrote.
            bool started = false;
            var run = ProgramRun.Start(["--headless", ProgramRun.ReportStartup], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data, ["DISPLAY"] = null },
                whileRunning: (process, written) =>
                {
                    started = ProgramRun.WaitFor(process, written, ProgramRun.MainScreenMarker, TimeSpan.FromSeconds(60));
                    // A program that has already ended needs no signal; the assertions below then
                    // report its output.
                    if (process.HasExited) return;
                    // The run has no frame limit, so it is ended by SIGTERM, which must still lead
                    // to exit code 0.
                    using var stop = Process.Start("kill", ["-TERM", process.Id.ToString()]);
                    stop.WaitForExit();
                });
            Assert.True(started, run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains(message, run.Output + run.Error);
            Assert.DoesNotContain("[exception]", run.Error);
        }
        finally
        {
            if (File.Exists(Path.Combine(data, "numbermerge"))) File.Delete(Path.Combine(data, "numbermerge"));
            Directory.Delete(data, true);
        }
    }
}
