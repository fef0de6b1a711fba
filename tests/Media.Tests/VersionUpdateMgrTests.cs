/*
 * Runs VersionUpdateMgr.StartUpProcess to its callback against temporary folders and a local
 * server. Tests set the scene with Extracted (an earlier run's files), BuiltInZip (the shipped
 * archive) and Remote (the server's version and list), all before Start. Start returns a Run that
 * Finish waits on, giving the error text or null for success. Listeners collect stage names,
 * progress and dialogs in lists, which the tests then compare in order.
 */
using TestSupport;
using System.IO.Compression;
using System.Security.Cryptography;
using OrbitCore;

namespace Media.Tests;

public sealed class VersionUpdateMgrTests : IDisposable
{
    /// <summary>
    /// MediaHost writes this code into the application information preset, so "7" is the current
    /// version in the wipe cases.
    /// </summary>
    private const long VersionCode = 7;
    /// <summary>
    /// Stage text expected when the server, or the data it sends, is at fault.
    /// </summary>
    private const string NetworkFailed = "下载失败，请检查网络状态。";

    private readonly MediaHost _host = new(versionCode: VersionCode);
    private readonly LoopbackHttpServer _server = new();
    private readonly List<string> _stages = new();
    private readonly List<int> _progress = new();
    private readonly List<DialogRequest> _dialogs = new();

    public VersionUpdateMgrTests()
    {
        // Field initialisers run before this body, so the host is already started when the
        // listeners are added.
        AppDispatcher.Instance.AddListener(AppMsg.LaunchStageName, p => _stages.Add((string)p!));
        AppDispatcher.Instance.AddListener(AppMsg.LoadingProgress, p => _progress.Add((int)p!));
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// "Linux" follows from MediaHost's default platform, and the server routes use the same folder
    /// name.
    /// </summary>
    private string Bundles => Path.Combine(_host.PersistentPath, "www", "Linux");
    private string PersistentVersion => Path.Combine(_host.PersistentPath, "version.txt");
    private string LocalList => Path.Combine(Bundles, "abfiles.txt");

    private static string Hash(byte[] data) => Convert.ToHexString(MD5.HashData(data));

    /// <summary>Records every dialog; a player who answers at once confirms it inside the request.</summary>
    private void ListenForDialog(bool confirmAtOnce = false) => AppDispatcher.Instance.AddListener(AppMsg.ShowDialog, p =>
    {
        var dialog = (DialogRequest)p!;
        _dialogs.Add(dialog);
        // The answer arrives while the dialog message is still being dispatched, so the update has
        // to cope with a reply before its own send returns.
        if (confirmAtOnce) dialog.OnConfirm!();
    });

    /// <summary>An unpacked earlier run: the version file, the bundles and their list.</summary>
    private void Extracted(string version, params (string Name, byte[] Data)[] bundles)
    {
        Directory.CreateDirectory(Bundles);
        File.WriteAllText(PersistentVersion, version);
        foreach (var (name, data) in bundles) File.WriteAllBytes(Path.Combine(Bundles, name), data);
        // The local list has two fields, name and hash; the remote list adds the size as a third.
        // Bundle names must not contain a subfolder here, since only the Bundles folder is
        // created.
        File.WriteAllLines(LocalList, bundles.Select(b => b.Name + "=" + Hash(b.Data)));
    }

    /// <summary>
    /// Switches the update check on and serves the version and the list. The bundles are not routed
    /// here, so a test that expects downloads adds them itself.
    /// </summary>
    private void Remote(string version, string list)
    {
        NetConst.AssetUpdateUrl = _server.Root;
        AppConst.IsCheckAssetUpdate = true;
        _server.Route("/version.txt", 200, version);
        _server.Route("/www/Linux/abfiles.txt", 200, list);
    }

    /// <summary>
    /// Three bytes under the name a.bytes give "a.bytes=", the hash, then "=3".
    /// </summary>
    private static string ListLine(string name, byte[] data) => $"{name}={Hash(data)}={data.Length}";

    /// <summary>
    /// Null data makes a bare folder entry, such as "ui/". The archive is complete only once this
    /// method returns and disposes it, so it must be called before Start.
    /// </summary>
    private void BuiltInZip(params (string Name, byte[]? Data)[] entries)
    {
        Directory.CreateDirectory(_host.StreamingPath);
        using var zip = ZipFile.Open(Path.Combine(_host.StreamingPath, "www.zip"), ZipArchiveMode.Create);
        foreach (var (name, data) in entries)
        {
            var entry = zip.CreateEntry(name);
            if (data is null) continue;
            using var s = entry.Open();
            s.Write(data);
        }
    }

    /// <summary>
    /// The call count tells "not finished" from "finished without an error", since Error is null in
    /// both cases, and it exposes a repeated callback.
    /// </summary>
    private sealed class Run
    {
        public int Calls;
        public string? Error;
    }

    /// <summary>
    /// Returns without stepping frames, so a test can answer the dialog before it calls Finish.
    /// </summary>
    private static Run Start()
    {
        var run = new Run();
        VersionUpdateMgr.Instance!.StartUpProcess(e =>
        {
            run.Calls++;
            run.Error = e;
        });
        return run;
    }

    private string? Finish(Run run)
    {
        _host.Until(() => run.Calls > 0);
        // Extra frames give a second callback the chance to appear before the count is checked.
        _host.Frames(3);
        Assert.Equal(1, run.Calls);
        Assert.False(VersionUpdateMgr.Instance!.IsRunning);
        return run.Error;
    }

    private void AssertNoTemporaryFiles() =>
        Assert.Empty(Directory.EnumerateFiles(_host.Folder, "*" + VersionUpdateMgr.TempSuffix, SearchOption.AllDirectories));

    /// <summary>
    /// Other builds neither wipe nor store a code. In a release build a missing, different or
    /// unreadable code wipes the files, and "7" keeps them. A stored "1" is the exception: it
    /// differs from 7, yet the files stay and only the code is replaced.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, null)]
    [InlineData(true, null, true, "7")]
    [InlineData(true, "1", false, "7")]
    [InlineData(true, "7", false, "7")]
    [InlineData(true, "6", true, "7")]
    [InlineData(true, "x", true, "7")]
    public void Release_builds_wipe_the_local_assets_on_the_first_run_and_on_each_new_version_code(bool release, string? stored, bool wiped, string? after)
    {
        // There is no built-in archive in this test, so nothing restores the files after a wipe,
        // and the run must still end without an error.
        Extracted("v=1.0.1", ("a.bytes", [1, 2, 3]));
        AppConst.IsRelease = release;
        if (stored is not null) PrefsUtil.SetString(VersionUpdateMgr.InstallCodeKey, stored);

        Assert.Null(Finish(Start()));

        Assert.Equal(!wiped, File.Exists(Path.Combine(Bundles, "a.bytes")));
        Assert.Equal(!wiped, File.Exists(PersistentVersion));
        Assert.Equal(after is not null, PrefsUtil.HasKey(VersionUpdateMgr.InstallCodeKey));
        if (after is not null) Assert.Equal(after, PrefsUtil.GetString(VersionUpdateMgr.InstallCodeKey));
    }

    [Fact]
    public void The_built_in_archive_is_unpacked_once_with_the_built_in_version()
    {
        // Covers a folder entry, a nested file and a top-level file. The list's "x" and "y" are
        // not real hashes, so success shows that unpacking does not compare them.
        BuiltInZip(("ui/", null), ("ui/a.bytes", [1, 2]), ("b.bytes", [3]), ("abfiles.txt", "ui/a.bytes=x\nb.bytes=y"u8.ToArray()));
        File.WriteAllText(Path.Combine(_host.StreamingPath, "version.txt"), "v=1.0.4");

        Assert.Null(Finish(Start()));

        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(Path.Combine(Bundles, "ui", "a.bytes")));
        Assert.Equal(new byte[] { 3 }, File.ReadAllBytes(Path.Combine(Bundles, "b.bytes")));
        Assert.True(File.Exists(LocalList));
        Assert.Equal("v=1.0.4", File.ReadAllText(PersistentVersion));
        Assert.Equal(["载入资源包...", "解压资源包..."], _stages);
        Assert.Equal([5, 10], _progress);
        AssertNoTemporaryFiles();

        _stages.Clear();
        // Changed by hand as a marker: a second unpacking would bring back the 3.
        File.WriteAllBytes(Path.Combine(Bundles, "b.bytes"), [4]);
        Assert.Null(Finish(Start()));
        Assert.Empty(_stages);
        Assert.Equal(new byte[] { 4 }, File.ReadAllBytes(Path.Combine(Bundles, "b.bytes")));
    }

    /// <summary>
    /// The paths try parent steps, a root, a drive letter and backslashes, which must be refused on
    /// Linux too. "no list" builds an archive without abfiles.txt, and "corrupt" writes a file that
    /// is no zip.
    /// </summary>
    [Theory]
    [InlineData("../evil.bytes")]
    [InlineData("/evil.bytes")]
    [InlineData("ok/../../evil.bytes")]
    [InlineData("C:/evil.bytes")]
    [InlineData("..\\evil.bytes")]
    [InlineData("no list")]
    [InlineData("corrupt")]
    public void A_bad_archive_ends_the_update_with_an_error_and_writes_nothing_outside(string entry)
    {
        if (entry == "corrupt")
        {
            Directory.CreateDirectory(_host.StreamingPath);
            File.WriteAllBytes(Path.Combine(_host.StreamingPath, "www.zip"), "PK not really a zip"u8.ToArray());
        }
        else if (entry == "no list") BuiltInZip(("a.bytes", [1]));
        else BuiltInZip(("a.bytes", [1]), (entry, [6, 6, 6]), ("abfiles.txt", "a.bytes=x"u8.ToArray()));
        File.WriteAllText(Path.Combine(_host.StreamingPath, "version.txt"), "v=1.0.4");

        var error = Finish(Start());

        Assert.NotNull(error);
        Assert.Contains(_host.Errors, e => e.StartsWith("[VersionUpdateMgr]", StringComparison.Ordinal));
        Assert.Empty(Directory.EnumerateFiles(_host.Folder, "evil.bytes", SearchOption.AllDirectories));
        // The valid a.bytes stands before the bad entry in the archive, so an empty folder shows
        // that no partial result is kept.
        Assert.True(!Directory.Exists(Bundles) || !Directory.EnumerateFileSystemEntries(Bundles).Any());
        Assert.False(File.Exists(PersistentVersion));
        AssertNoTemporaryFiles();
    }

    [Fact]
    public void Changed_and_new_bundles_are_downloaded_after_the_player_confirms()
    {
        // a.bytes changes, b.bytes is new, and c.bytes exists only locally and must survive. The
        // download is 3 + 5 = 8 bytes, the size shown in the dialog.
        byte[] oldA = [9], newA = [1, 2, 3], b = [1, 2, 3, 4, 5], c = [7];
        Extracted("v=1.0.1", ("a.bytes", oldA), ("c.bytes", c));
        var list = ListLine("a.bytes", newA) + "\n" + ListLine("sub/b.bytes", b) + "\n";
        Remote("v=1.0.2", list);
        _server.Route("/www/Linux/a.bytes", 200, newA).Route("/www/Linux/sub/b.bytes", 200, b);
        ListenForDialog();

        var run = Start();
        _host.Until(() => _dialogs.Count > 0);
        // The update must stay waiting for as long as the player has not answered.
        _host.Frames(5);
        Assert.Equal(0, run.Calls);
        var dialog = Assert.Single(_dialogs);
        Assert.Equal(("检测到有8B资源更新，是否更新？", "更新", "退出"), (dialog.Content, dialog.ConfirmText, dialog.CancelText));

        dialog.OnConfirm!();
        // Only the first answer counts: a second confirm must not download again, and a late
        // cancel must not turn the run into a failure.
        dialog.OnConfirm!();
        dialog.OnCancel!();
        Assert.Null(Finish(run));

        Assert.Equal(newA, File.ReadAllBytes(Path.Combine(Bundles, "a.bytes")));
        Assert.Equal(b, File.ReadAllBytes(Path.Combine(Bundles, "sub", "b.bytes")));
        Assert.Equal(c, File.ReadAllBytes(Path.Combine(Bundles, "c.bytes")));
        // The remote list is stored word for word, with its size fields and final line break.
        Assert.Equal(list, File.ReadAllText(LocalList));
        Assert.Equal("v=1.0.2", File.ReadAllText(PersistentVersion));
        Assert.Equal(["1", "0", "2"], AppConst.LocalAssetVersion);
        Assert.Equal([49, 89], _progress);
        Assert.Equal(["检测资源...", "资源更新中...", "更新资源a.bytes 3B", "更新资源sub/b.bytes 5B"], _stages);
        // The order matters: version first, then the list, then the bundles in list order, each
        // requested once.
        Assert.Equal(["/version.txt", "/www/Linux/abfiles.txt", "/www/Linux/a.bytes", "/www/Linux/sub/b.bytes"], _server.Requests.Select(r => r.Target));
        AssertNoTemporaryFiles();
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Only the last number is compared. Local 1.0.3 against remote 1.2.2 is 3 against 2, so
    /// nothing is fetched although the middle number is higher.
    /// </summary>
    [Theory]
    [InlineData("v=1.0.3", "v=1.2.2")]
    [InlineData("v=1.0.2", "v=1.0.2")]
    public void No_download_while_the_local_patch_number_is_not_behind(string local, string remote)
    {
        Extracted(local, ("a.bytes", [1]));
        // The listed hash differs from the local file, so fetching the list would lead to a
        // download; the single version request shows that it is not read.
        Remote(remote, ListLine("a.bytes", [2]));

        Assert.Null(Finish(Start()));

        Assert.Equal("/version.txt", Assert.Single(_server.Requests).Target);
        // The remote version is taken over in memory, while version.txt keeps the local one.
        Assert.Equal(remote.Split('=')[1].Split('.'), AppConst.LocalAssetVersion);
        Assert.Equal(local, File.ReadAllText(PersistentVersion));
    }

    /// <summary>
    /// The flag says whether the network failure text must appear as a stage. The last two cases
    /// fail for want of a confirmation, not through the server, so it must be absent there.
    /// </summary>
    public static TheoryData<string, bool> Failures() => new()
    {
        { "no address", true },
        { "server down", true },
        { "version 404", true },
        { "version malformed", true },
        { "list 500", true },
        { "list escapes", true },
        { "list rooted", true },
        { "list malformed", true },
        { "list repeats", true },
        { "bundle 404", true },
        { "bundle hash differs", true },
        { "no dialog", false },
        { "declined", false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_ends_the_update_with_an_error_and_keeps_the_old_bundles(string fault, bool networkText)
    {
        byte[] oldA = [9], newA = [1, 2, 3];
        // Begins as an update that would succeed; the switch then spoils one thing. "no dialog"
        // and "declined" have no case there because they differ only in how the dialog is handled.
        Extracted("v=1.0.1", ("a.bytes", oldA));
        var oldList = File.ReadAllText(LocalList);
        Remote("v=1.0.2", ListLine("a.bytes", newA));
        _server.Route("/www/Linux/a.bytes", 200, newA);
        // Confirming at once carries the run past the dialog, so the bundle faults are reached.
        // "declined" records the dialog but leaves the answer to the test.
        if (fault != "no dialog") ListenForDialog(confirmAtOnce: fault != "declined");
        switch (fault)
        {
            case "no address": NetConst.AssetUpdateUrl = null; break;
            case "server down": NetConst.AssetUpdateUrl = $"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/"; break;
            case "version 404": _server.Route("/version.txt", 404, "gone"); break;
            case "version malformed": _server.Route("/version.txt", 200, "1.0.2"); break;
            case "list 500": _server.Route("/www/Linux/abfiles.txt", 500, "boom"); break;
            case "list escapes": _server.Route("/www/Linux/abfiles.txt", 200, ListLine("../../evil.bytes", newA)); break;
            case "list rooted": _server.Route("/www/Linux/abfiles.txt", 200, ListLine("/tmp/evil.bytes", newA)); break;
            // Only name and hash, so the size field is missing.
            case "list malformed": _server.Route("/www/Linux/abfiles.txt", 200, "a.bytes=" + Hash(newA)); break;
            case "list repeats": _server.Route("/www/Linux/abfiles.txt", 200, ListLine("a.bytes", newA) + "\n" + ListLine("a.bytes", newA)); break;
            case "bundle 404": _server.Route("/www/Linux/a.bytes", 404, "gone"); break;
            // Three bytes like the real bundle, so the size matches and only the hash can give it
            // away.
            case "bundle hash differs": _server.Route("/www/Linux/a.bytes", 200, [6, 6, 6]); break;
        }

        var run = Start();
        if (fault == "declined")
        {
            _host.Until(() => _dialogs.Count > 0);
            _dialogs[0].OnCancel!();
            // A confirm after the cancel must not revive the update.
            _dialogs[0].OnConfirm!();
        }
        var error = Finish(run);

        Assert.NotNull(error);
        Assert.Equal(networkText, _stages.Contains(NetworkFailed));
        Assert.Contains(_host.Errors, e => e.StartsWith("[VersionUpdateMgr]", StringComparison.Ordinal));
        Assert.NotEqual(["1", "0", "2"], AppConst.LocalAssetVersion);
        // Bundle, list and version file must all keep their old content, so that they still agree
        // with each other after the failure.
        Assert.Equal(oldA, File.ReadAllBytes(Path.Combine(Bundles, "a.bytes")));
        Assert.Equal(oldList, File.ReadAllText(LocalList));
        Assert.Equal("v=1.0.1", File.ReadAllText(PersistentVersion));
        Assert.Empty(Directory.EnumerateFiles(_host.Folder, "evil.bytes", SearchOption.AllDirectories));
        // Escaping names must be refused before any request is made for them, not just before
        // writing.
        Assert.DoesNotContain(_server.Requests, r => r.Target.Contains("evil", StringComparison.Ordinal));
        AssertNoTemporaryFiles();
    }

    [Fact]
    public void A_failed_request_is_logged_with_its_address_code_and_text()
    {
        Extracted("v=1.0.1");
        Remote("v=1.0.2", "");
        _server.Route("/version.txt", 503, "busy");

        Assert.NotNull(Finish(Start()));

        // The start and the end of the line are fixed; the error text between them is left open.
        Assert.Contains(_host.Errors, e => e.StartsWith("[VersionUpdateMgr]WebRequest Failed: " + _server.Url("/version.txt") + " Error: ", StringComparison.Ordinal)
            && e.EndsWith(" Code: 503 Text: busy", StringComparison.Ordinal));
    }

    /// <summary>
    /// Units are cut down, not rounded: 1536 bytes are 1.5K and show as "1K", and one byte short of
    /// 1M still shows as "1023K".
    /// </summary>
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(512, "512B")]
    [InlineData(1023, "1023B")]
    [InlineData(1024, "1K")]
    [InlineData(1536, "1K")]
    [InlineData(1048575, "1023K")]
    [InlineData(1048576, "1M")]
    [InlineData(3670016, "3M")]
    public void Sizes_are_shown_in_whole_units(long bytes, string expected) => Assert.Equal(expected, VersionUpdateMgr.FormatSize(bytes));

    /// <summary>
    /// Dots inside a name are fine, as in "a..b.bytes"; only a ".." segment climbs. "x/../../a"
    /// goes down one level and up two, so it leaves the folder. Backslashes count as separators on
    /// every platform, and blank names and line breaks are refused.
    /// </summary>
    [Theory]
    [InlineData("a.bytes", true)]
    [InlineData("ui/atlas/a.bytes", true)]
    [InlineData("a..b.bytes", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("../a", false)]
    [InlineData("x/../../a", false)]
    [InlineData("x\\..\\..\\a", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\\\server\\share", false)]
    [InlineData("C:\\a", false)]
    [InlineData("a\nb", false)]
    public void Relative_paths_from_outside_stay_inside_their_folder(string relative, bool accepted)
    {
        var root = Path.Combine(_host.Folder, "root");

        var full = SafeRelativePath.Resolve(root, relative, out var error);

        Assert.Equal(accepted, full is not null);
        // Exactly one of path and error is set, so a caller may test either.
        Assert.Equal(accepted, error is null);
        // The separator at the end of the prefix keeps a sibling such as "root2" from passing as
        // inside "root".
        if (accepted) Assert.StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, full);
    }
}
