/*
 * Checks how FileLogMgr writes, names, prunes and gives up its log files, using real files under
 * the host's persistent data folder. A test creates its host first, because the manager takes its
 * folder from there, then calls Init and disposes the manager before it counts or reads the files
 * of that run. Two cases put something in the way, a relative path or a file where the folder
 * belongs, and expect start-up to go on without a file log.
 */
using Engine.Logging;
using OrbitCore;

namespace Framework.Tests;

public sealed class FileLogMgrTests : IDisposable
{
    /// <summary>
    /// Hosts are collected here so that Dispose can release them after the test, whether it passed
    /// or failed.
    /// </summary>
    private readonly List<FrameworkHost> _hosts = new();

    public void Dispose()
    {
        foreach (var h in _hosts) h.Dispose();
    }

    private FrameworkHost Host(string? persistent = null)
    {
        var h = new FrameworkHost(launch: false, persistentPath: persistent);
        _hosts.Add(h);
        return h;
    }

    [Fact]
    public void Init_writes_received_lines_to_a_new_pair_of_files()
    {
        var h = Host();
        var folder = Path.Combine(h.Host.Application.PersistentDataPath, "Log");

        var mgr = FileLogMgr.Instance;
        mgr.Init();
        EngineLog.Warning("hello file");
        mgr.Dispose();

        // Sorting puts the Received file before the Unhandled one, so the two indexes below are
        // stable.
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).OrderBy(n => n).ToArray();
        Assert.Equal(2, files.Length);
        Assert.Matches(@"^Received_\d{4}-\d{2}-\d{2}_\d{2}\.\d{2}\.\d{2}\.log$", files[0]);
        // Both names carry the same time stamp, which is what ties the two files of one run
        // together.
        Assert.Equal(files[0]!.Replace("Received_", "Unhandled_"), files[1]);
        Assert.Contains("WARN hello file", File.ReadAllText(Path.Combine(folder, files[0]!)));
        // The manager must have stopped listening to the log by now, so this line may not reach
        // the file.
        EngineLog.Warning("after dispose");
        Assert.DoesNotContain("after dispose", File.ReadAllText(Path.Combine(folder, files[0]!)));
    }

    [Fact]
    public void A_start_keeps_the_logs_of_the_latest_runs_and_removes_older_ones()
    {
        var h = Host();
        var folder = Path.Combine(h.Host.Application.PersistentDataPath, "Log");
        Directory.CreateDirectory(folder);
        // The stamps put year, month and day first with fixed widths, so the array is in order of
        // age, oldest first.
        var runs = Enumerable.Range(1, 7).Select(d => $"2026-01-{d:00}_10.00.00").ToArray();
        foreach (var run in runs)
        {
            File.WriteAllText(Path.Combine(folder, "Received_" + run + ".log"), "lines of " + run);
            File.WriteAllText(Path.Combine(folder, "Unhandled_" + run + ".log"), "crash of " + run);
        }
        // Does not follow the log naming and must survive the pruning.
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a log");

        FileLogMgr.Instance.Init();
        FileLogMgr.Instance.Dispose();

        // The run being started takes one of the kept places, so one old run fewer survives. If
        // KeptRuns were 5, four of the seven old runs would stay and the first three would go.
        int kept = FileLogMgr.KeptRuns - 1;
        foreach (var run in runs[..^kept])
            Assert.False(File.Exists(Path.Combine(folder, "Unhandled_" + run + ".log")), run);
        foreach (var run in runs[^kept..])
        {
            Assert.Equal("crash of " + run, File.ReadAllText(Path.Combine(folder, "Unhandled_" + run + ".log")));
            Assert.Equal("lines of " + run, File.ReadAllText(Path.Combine(folder, "Received_" + run + ".log")));
        }
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
        // Two files for each kept run, with the new run's pair included.
        Assert.Equal(2 * FileLogMgr.KeptRuns, Directory.GetFiles(folder, "*.log").Length);
    }

    [Fact]
    public void Launches_in_quick_succession_each_keep_their_own_pair_of_files()
    {
        var h = Host();
        var folder = Path.Combine(h.Host.Application.PersistentDataPath, "Log");
        var unhandled = new List<string>();
        // The stamp in a file name goes down to seconds only, and these three starts can fall
        // within one second, so the manager has to find a free name for each.
        for (int i = 0; i < 3; i++)
        {
            var mgr = FileLogMgr.Instance;
            mgr.Init();
            unhandled.Add(mgr.UnhandledPath!);
            // The handler is called directly, which writes the crash entry without a real
            // unhandled exception ending the test process.
            mgr.OnUnhandledException(this, new UnhandledExceptionEventArgs(new InvalidOperationException("crash " + i), true));
            mgr.Dispose();
        }
        Assert.Equal(3, unhandled.Distinct().Count());
        for (int i = 0; i < 3; i++) Assert.Contains("crash " + i, File.ReadAllText(unhandled[i]));
        Assert.Equal(6, Directory.GetFiles(folder, "*.log").Length);
    }

    [Fact]
    public void With_the_flag_off_no_folder_is_touched()
    {
        var h = Host();
        // Set before Init, which then touches no folder but still marks the manager as
        // initialised.
        AppConst.IsFileLogEnabled = false;
        var mgr = FileLogMgr.Instance;
        mgr.Init();
        Assert.False(mgr.IsWriting);
        Assert.False(Directory.Exists(Path.Combine(h.Host.Application.PersistentDataPath, "Log")));
        Assert.True(mgr.IsInit);
    }

    [Fact]
    public void A_relative_persistent_path_is_never_wiped()
    {
        // Resolved against the working directory, outside the host's temporary folder, so the test
        // deletes it itself; the random part keeps runs apart.
        var relative = Path.Combine("framework-tests-relative", Guid.NewGuid().ToString("N"));
        var logFolder = Path.Combine(relative, "Log");
        Directory.CreateDirectory(logFolder);
        File.WriteAllText(Path.Combine(logFolder, "keep.txt"), "keep");
        try
        {
            var h = Host(relative);
            FileLogMgr.Instance.Init();
            // An existing file under the relative path is left alone: the manager logs an error
            // and does not write.
            Assert.True(File.Exists(Path.Combine(logFolder, "keep.txt")));
            Assert.False(FileLogMgr.Instance.IsWriting);
            Assert.Contains(h.Errors, e => e.StartsWith("[FileLogMgr]"));
        }
        finally { Directory.Delete(relative, true); }
    }

    [Fact]
    public void A_file_failure_is_logged_and_does_not_stop_start_up()
    {
        var h = Host();
        Directory.CreateDirectory(h.Host.Application.PersistentDataPath);
        // A plain file with the folder's name makes the folder impossible to create.
        File.WriteAllText(Path.Combine(h.Host.Application.PersistentDataPath, "Log"), "a file where the folder goes");
        var mgr = FileLogMgr.Instance;
        mgr.Init();
        Assert.True(mgr.IsInit);
        Assert.False(mgr.IsWriting);
        Assert.Contains(h.Errors, e => e.StartsWith("[FileLogMgr]File log off"));
    }
}
