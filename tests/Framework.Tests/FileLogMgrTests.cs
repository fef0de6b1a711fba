using Engine.Logging;
using OrbitCore;

namespace Framework.Tests;

public sealed class FileLogMgrTests : IDisposable
{
    private readonly List<FrameworkHost> _hosts = new();

    public void Dispose()
    {
        FileLogMgr.Instance.Dispose();
        AppConst.IsFileLogEnabled = true;
        foreach (var h in _hosts) h.Dispose();
    }

    private FrameworkHost Host(string? persistent = null)
    {
        var h = new FrameworkHost(launch: false, persistentPath: persistent);
        _hosts.Add(h);
        return h;
    }

    [Fact]
    public void Init_wipes_the_log_folder_and_writes_received_lines_to_a_new_pair_of_files()
    {
        var h = Host();
        var folder = Path.Combine(h.Host.Application.PersistentDataPath, "Log");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Received_old.log"), "old");
        AppConst.IsFileLogEnabled = true;

        var mgr = FileLogMgr.Instance;
        mgr.Init();
        EngineLog.Warning("hello file");
        mgr.Dispose();

        var files = Directory.GetFiles(folder).Select(Path.GetFileName).OrderBy(n => n).ToArray();
        Assert.Equal(2, files.Length);
        Assert.Matches(@"^Received_\d{4}-\d{2}-\d{2}_\d{2}\.\d{2}\.\d{2}\.log$", files[0]);
        Assert.Equal(files[0]!.Replace("Received_", "Unhandled_"), files[1]);
        Assert.Contains("WARN hello file", File.ReadAllText(Path.Combine(folder, files[0]!)));
        EngineLog.Warning("after dispose");
        Assert.DoesNotContain("after dispose", File.ReadAllText(Path.Combine(folder, files[0]!)));
    }

    [Fact]
    public void With_the_flag_off_no_folder_is_touched()
    {
        var h = Host();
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
        var relative = Path.Combine("framework-tests-relative", Guid.NewGuid().ToString("N"));
        var logFolder = Path.Combine(relative, "Log");
        Directory.CreateDirectory(logFolder);
        File.WriteAllText(Path.Combine(logFolder, "keep.txt"), "keep");
        try
        {
            var h = Host(relative);
            AppConst.IsFileLogEnabled = true;
            FileLogMgr.Instance.Init();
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
        File.WriteAllText(Path.Combine(h.Host.Application.PersistentDataPath, "Log"), "a file where the folder goes");
        AppConst.IsFileLogEnabled = true;
        var mgr = FileLogMgr.Instance;
        mgr.Init();
        Assert.True(mgr.IsInit);
        Assert.False(mgr.IsWriting);
        Assert.Contains(h.Errors, e => e.StartsWith("[FileLogMgr]File log off"));
    }
}
