/*
 * Brings the bundle folder up to date in one run. StartUpProcess sets the paths and checks the
 * install code, then a guarded routine unpacks the archive if local assets are incomplete,
 * compares versions and lists, and asks the player. The run then waits, with IsRunning still true,
 * until the dialog calls StartDownload, which starts a second guarded routine, or QuitFromDialog.
 * The check leaves the changed bundles and the raw remote files in fields for that second routine.
 * FinishUpdate and Fail both lead to End, which clears IsRunning and calls the completion action.
 */
using System.Collections;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using Engine.Routines;
using Engine.Web;

namespace OrbitCore;

/// <summary>
/// The asset hot update: tracks the install code, unpacks the built-in archive "www.zip" into the persistent
/// bundle folder, compares "version.txt" with the update server's, lists the bundles whose hash changed in
/// "abfiles.txt", asks the player and downloads them with progress. Every run ends with the completion
/// action: its argument is null on success and the reason on failure.
/// </summary>
public sealed class VersionUpdateMgr : BaseMonoMgr<VersionUpdateMgr>
{
    public const string ZipFileName = "www.zip";
    public const string AssetListFileName = "abfiles.txt";
    public const string VersionFileName = "version.txt";
    public const string InstallCodeKey = "VersionUpdateMgr_beforeInstallCode";
    public const string DownloadFailedText = "下载失败，请检查网络状态。";
    public const string DialogContentFormat = "检测到有{0}资源更新，是否更新？";
    public const string DialogConfirmText = "更新";
    public const string DialogCancelText = "退出";
    /// <summary>
    /// Added to the full target path, so the temporary file lies in the target's own folder and the
    /// final move stays on one volume.
    /// </summary>
    public const string TempSuffix = ".download";
    /// <summary>Seconds before a request is given up (the engine's default waits forever).</summary>
    public const int RequestTimeout = 60;

    /// <summary>
    /// A stored code of 1 makes CheckInstallCodeStep skip the comparison and the wipe and only
    /// record the current code.
    /// </summary>
    private const long CheckInstallCode = 1;
    private const string StageLoadingZip = "载入资源包...";
    private const string StageUnpacking = "解压资源包...";
    private const string StageChecking = "检测资源...";
    private const string StageUpdating = "资源更新中...";
    private const string StageItemFormat = "更新资源{0} {1}";

    private readonly List<AssetDownloadItem> downloadItems = new();
    private Action<string?>? completed;
    /// <summary>
    /// Raw bodies kept from the check until DownloadRoutine writes them, so the local copies equal
    /// the server's files byte for byte.
    /// </summary>
    private byte[]? remoteVersionBytes;
    private byte[]? remoteAssetListBytes;
    /// <summary>
    /// True from just before the dialog is shown until it is answered or the run ends; both dialog
    /// actions do nothing otherwise.
    /// </summary>
    private bool awaitingConfirm;

    /// <summary>
    /// Set by BuildPaths and empty before the first run. Each filled root ends in "/", so the path
    /// properties below can simply append a file name.
    /// </summary>
    private string builtInRoot = "";
    private string persistentRoot = "";
    private string remoteRoot = "";
    private string remoteBundleRoot = "";
    private string bundleRoot = "";

    public bool IsRunning { get; private set; }
    /// <summary>Why the last run failed; null after a success.</summary>
    public string? LastError { get; private set; }
    /// <summary>
    /// This is the live list, not a snapshot: the next start and OnDestroy empty it.
    /// </summary>
    public IReadOnlyList<AssetDownloadItem> DownloadItems => downloadItems;
    public string BundleRoot => bundleRoot;
    public string PersistentRoot => persistentRoot;

    public string BuiltInZipPath => builtInRoot + ZipFileName;
    public string BuiltInVersionFile => builtInRoot + VersionFileName;
    public string PersistentVersionFile => persistentRoot + VersionFileName;
    public string LocalAssetListFile => bundleRoot + AssetListFileName;
    public string RemoteVersionFile => remoteRoot + VersionFileName;
    public string RemoteAssetListFile => remoteBundleRoot + AssetListFileName;

    /// <summary>"www/" and the platform's folder, then "/"; "Linux" for a platform without a folder of its own.</summary>
    public static string BundleFolder => "www/" + (PlatformConst.GetPlatformFolder() ?? "Linux") + "/";

    /// <summary>Runs the update once; <paramref name="done"/> gets null on success, else the reason.</summary>
    public void StartUpProcess(Action<string?>? done)
    {
        if (IsRunning)
        {
            // The refused caller is answered through its own action; the fields of the run in
            // progress, LastError included, stay untouched.
            LogUtil.LogError("[VersionUpdateMgr]StartUpProcess: an update is already running.");
            try { done?.Invoke("an update is already running"); }
            catch (Exception e) { LogUtil.LogError("[VersionUpdateMgr]Completion action failed: " + e.GetType().Name + ": " + e.Message); }
            return;
        }
        BuildPaths();
        completed = done;
        // Must be set before CheckInstallCodeStep: when that step fails, Fail reaches End, which
        // returns without calling the completion action if no run is marked.
        IsRunning = true;
        LastError = null;
        downloadItems.Clear();
        try { CheckInstallCodeStep(); }
        catch (Exception e) when (IsFileError(e))
        {
            Fail("clearing the local assets failed: " + e.Message);
            return;
        }
        StartRoutine(Guarded(StartUpRoutine()));
    }

    /// <summary>Adopts the remote version parts and ends the run as a success.</summary>
    public void FinishUpdate()
    {
        AppConst.LocalAssetVersion = AppConst.RemoteAssetVersion;
        End(null);
    }

    /// <summary>The dialog's update action: downloads the listed bundles (only while the question is open).</summary>
    public void StartDownload()
    {
        // Clearing the flag at once makes a second press of the button return here instead of
        // starting a second download.
        if (!IsRunning || !awaitingConfirm) return;
        awaitingConfirm = false;
        StartRoutine(Guarded(DownloadRoutine()));
    }

    /// <summary>Below 1024: bytes and "B"; below 1 MiB: whole KiB and "K"; otherwise whole MiB and "M".</summary>
    public static string FormatSize(long bytes)
    {
        // Integer division rounds down: 1536 gives "1K", 1048575 gives "1023K" and 1048576 gives
        // "1M".
        if (bytes < 1024) return bytes.ToString(CultureInfo.InvariantCulture) + "B";
        if (bytes < 1048576) return (bytes / 1024).ToString(CultureInfo.InvariantCulture) + "K";
        return (bytes / 1048576).ToString(CultureInfo.InvariantCulture) + "M";
    }

    /// <summary>The version parts of a "name=major.minor.patch" text; null when it has no such form.</summary>
    public static List<string>? ParseVersion(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var halves = text.Trim().Split('=');
        // "res=1.2.3" gives the parts 1, 2 and 3; "1.2.3" has no "=" and "res=1.2" too few parts,
        // so both give null. Parts are not checked to be numbers, and a fourth one is kept.
        if (halves.Length != 2) return null;
        var parts = halves[1].Trim().Split('.');
        return parts.Length < 3 ? null : new List<string>(parts);
    }

    /// <summary>
    /// The remote entries ("path=hash=size") whose path is new or whose hash differs from the local entry
    /// ("path=hash"). A remote list with a malformed line, an unsafe or repeated path is rejected as a whole
    /// (null with the reason); malformed local lines only cause a download.
    /// </summary>
    public static List<AssetDownloadItem>? DiffAssetLists(string remoteDir, string localDir, IEnumerable<string> remoteLines,
        IEnumerable<string> localLines, out string? error)
    {
        error = null;
        var local = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in localLines)
        {
            var fields = raw.Trim().Split('=');
            // Fields after the hash are ignored, so a saved remote list with sizes also works as
            // the local list. If a path is repeated, the last line wins.
            if (fields.Length < 2 || fields[0].Length == 0) continue;
            local[fields[0]] = fields[1];
        }
        var items = new List<AssetDownloadItem>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int lineNumber = 0;
        foreach (var raw in remoteLines)
        {
            lineNumber++;
            // Trim also removes the "\r" left when the text was split at "\n" only. Blank lines
            // are skipped but still counted for the error messages.
            var line = raw.Trim();
            if (line.Length == 0) continue;
            var fields = line.Split('=');
            // NumberStyles.None takes digits only: "ui/a.ab=9f=2048" passes, while a size of "-1",
            // " 5" or one above int.MaxValue rejects the whole list.
            if (fields.Length != 3 || fields[1].Length == 0
                || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int size))
            {
                error = $"line {lineNumber} of the asset list is not \"path=hash=size\"";
                return null;
            }
            var name = fields[0];
            // The resolved path is used only as a check here; the item keeps the relative name,
            // because DownloadRoutine needs it for the address too and resolves it again.
            if (SafeRelativePath.Resolve(localDir, name, out var pathError) is null)
            {
                error = $"line {lineNumber} of the asset list names an unsafe path ({pathError})";
                return null;
            }
            if (!seen.Add(name))
            {
                error = $"line {lineNumber} of the asset list repeats a path";
                return null;
            }
            // This compares list with list and does not hash the files on disk. The comparison is
            // case-sensitive, so a hash that differs only in case causes a download.
            if (local.TryGetValue(name, out var hash) && hash == fields[1]) continue;
            items.Add(new AssetDownloadItem { relativePath = name, assetHash = fields[1], assetSize = size, remoteDir = remoteDir, localDir = localDir });
        }
        return items;
    }

    /// <summary>The digest that "abfiles.txt" lists for a file: MD5 as hexadecimal digits (compared ignoring case).</summary>
    public static string HashOf(ReadOnlySpan<byte> data) => Convert.ToHexString(MD5.HashData(data));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        downloadItems.Clear();
        // A waiting caller still gets its answer, and Guarded stops at its next check of
        // IsRunning.
        if (IsRunning) End("the update manager was destroyed during the update");
    }

    // ---- paths and install code ----

    private void BuildPaths()
    {
        builtInRoot = WithSlash(PathUtil.GetStreamingAssetsPath());
        persistentRoot = WithSlash(PathUtil.GetPersistentDataPath());
        // Left empty without an address, because WithSlash would turn "" into "/" and
        // RemoteCheckRoutine's test for a missing address would no longer match.
        remoteRoot = string.IsNullOrWhiteSpace(NetConst.AssetUpdateUrl) ? "" : WithSlash(NetConst.AssetUpdateUrl);
        remoteBundleRoot = remoteRoot + BundleFolder;
        bundleRoot = persistentRoot + BundleFolder;
    }

    /// <summary>Release builds wipe the local assets on the first run and whenever the version code changed.</summary>
    private void CheckInstallCodeStep()
    {
        if (!AppConst.IsRelease) return;
        long stored = ParseUtil.ToLong(PrefsUtil.GetString(InstallCodeKey));
        long current = VersionMgr.Instance.VersionCode;
        if (stored != CheckInstallCode)
        {
            // With 5 stored and 7 current the assets are wiped and 7 is stored; on the next start
            // 7 equals 7 and nothing happens.
            if (stored == current) return;
            ClearLocalAssets();
        }
        // Stored only after the wipe: if clearing throws, the old code remains and the next start
        // tries again.
        PrefsUtil.SetString(InstallCodeKey, current.ToString(CultureInfo.InvariantCulture));
    }

    private void ClearLocalAssets()
    {
        Directory.CreateDirectory(persistentRoot);
        if (Directory.Exists(bundleRoot)) DirectoryUtil.ClearDirectory(bundleRoot);
        // Without this file StartUpRoutine treats the local assets as incomplete, so the wipe
        // leads to a fresh unpacking when the archive is there.
        if (File.Exists(PersistentVersionFile)) File.Delete(PersistentVersionFile);
    }

    // ---- routines ----

    private IEnumerator StartUpRoutine()
    {
        bool extracted = false;
        if (!Directory.Exists(persistentRoot) || !File.Exists(PersistentVersionFile) || !Directory.Exists(bundleRoot))
        {
            ClearLocalAssets();
            CopyStep();
        }
        else
        {
            // Unzip writes the asset list last, so its presence shows that an earlier unpacking
            // reached its end.
            extracted = File.Exists(LocalAssetListFile);
            if (!extracted)
            {
                ClearLocalAssets();
                CopyStep();
            }
        }
        // Unpacking needs both an available archive and no earlier extraction. The chosen routine
        // is yielded as a nested step, which Guarded runs to its end.
        yield return !AppConst.IsAssetZipReady || extracted ? CheckRoutine() : ExtractionRoutine();
    }

    /// <summary>The archive is read where it ships; a missing archive only sends the run to the check.</summary>
    private void CopyStep()
    {
        AppFacade.SetLaunchStage(StageLoadingZip, 5, false);
        // Lowering the flag makes StartUpRoutine choose CheckRoutine; this class does not raise it
        // again.
        if (!File.Exists(BuiltInZipPath)) AppConst.IsAssetZipReady = false;
    }

    private IEnumerator ExtractionRoutine()
    {
        AppFacade.SetLaunchStage(StageUnpacking, 10, false);
        // Unzip blocks until it is done, so one frame is let through first to show the new stage.
        yield return WaitForEndOfFrame.Instance;
        var error = Unzip(BuiltInZipPath, bundleRoot);
        if (error is not null)
        {
            // Entries unpacked before the error are removed, so the next start begins with an
            // empty bundle folder.
            ClearLocalAssets();
            Fail("unpacking " + ZipFileName + " failed: " + error);
            yield break;
        }
        if (!File.Exists(BuiltInVersionFile))
        {
            ClearLocalAssets();
            Fail("the built-in " + VersionFileName + " is missing");
            yield break;
        }
        if (File.Exists(PersistentVersionFile)) File.Delete(PersistentVersionFile);
        // Copied only after a complete unpacking; until this file exists, a new start clears the
        // folder and unpacks again.
        File.Copy(BuiltInVersionFile, PersistentVersionFile, overwrite: true);
        yield return WaitForEndOfFrame.Instance;
        yield return CheckRoutine();
    }

    private IEnumerator CheckRoutine()
    {
        // With the check switched off the run succeeds here without any request.
        if (!AppConst.IsCheckAssetUpdate)
        {
            FinishUpdate();
            yield break;
        }
        SendLaunchStageName(StageChecking);
        Directory.CreateDirectory(bundleRoot);
        yield return RemoteCheckRoutine();
    }

    private IEnumerator RemoteCheckRoutine()
    {
        if (remoteRoot.Length == 0)
        {
            SendLaunchStageName(DownloadFailedText);
            Fail("no asset update address is set");
            yield break;
        }
        // The request is disposed when this iterator ends, or when Guarded disposes it after the
        // run was ended from elsewhere. It therefore stays open during the nested list step.
        using var request = NewRequest(RemoteVersionFile);
        yield return request.SendWebRequest();
        if (!Succeeded(request))
        {
            OnWebRequestFailed(request);
            yield break;
        }
        var remote = ParseVersion(request.Text);
        if (remote is null)
        {
            SendLaunchStageName(DownloadFailedText);
            Fail("the remote " + VersionFileName + " is not \"name=major.minor.patch\"");
            yield break;
        }
        remoteVersionBytes = request.Data;
        AppConst.RemoteAssetVersion = remote;
        int remotePatch = VersionMgr.GetPatchNumber(remote);
        bool needUpdate = true;
        if (File.Exists(PersistentVersionFile))
        {
            var local = ParseVersion(File.ReadAllText(PersistentVersionFile));
            if (local is not null)
            {
                AppConst.LocalAssetVersion = local;
                // Only the numbers from GetPatchNumber are compared: an equal or higher local one
                // ends the run. A missing or unreadable local version leaves needUpdate true.
                if (VersionMgr.GetPatchNumber(local) >= remotePatch) needUpdate = false;
            }
        }
        yield return WaitForEndOfFrame.Instance;
        if (!needUpdate)
        {
            FinishUpdate();
            yield break;
        }
        yield return AssetListRoutine();
        // A failed list step has already ended the run through Fail, and no question may be opened
        // for it.
        if (IsRunning) ConfirmUpdate();
    }

    private IEnumerator AssetListRoutine()
    {
        using var request = NewRequest(RemoteAssetListFile);
        yield return request.SendWebRequest();
        if (!Succeeded(request))
        {
            OnWebRequestFailed(request);
            yield break;
        }
        var remoteLines = request.Text.Trim().Split('\n');
        // Without a local list every remote entry counts as new.
        var localLines = File.Exists(LocalAssetListFile) ? File.ReadAllLines(LocalAssetListFile) : [];
        var items = DiffAssetLists(remoteBundleRoot, bundleRoot, remoteLines, localLines, out var error);
        if (items is null)
        {
            SendLaunchStageName(DownloadFailedText);
            Fail("the remote " + AssetListFileName + " was rejected: " + error);
            yield break;
        }
        remoteAssetListBytes = request.Data;
        downloadItems.AddRange(items);
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>Nothing to fetch finishes; otherwise the player is asked through <see cref="AppMsg.ShowDialog"/>.</summary>
    private void ConfirmUpdate()
    {
        if (downloadItems.Count == 0)
        {
            FinishUpdate();
            return;
        }
        // Summed as long, since the sizes of several bundles can together exceed an int.
        long total = 0;
        foreach (var item in downloadItems) total += Math.Max(0, item.assetSize);
        // With nobody to show the dialog no answer could come, and the run would stay open with
        // IsRunning true.
        if (!AppDispatcher.Instance.HasListener(AppMsg.ShowDialog))
        {
            Fail("no dialog is there to confirm the update");
            return;
        }
        // Set before the dialog is shown, because a listener that answers at once would otherwise
        // be ignored by StartDownload.
        awaitingConfirm = true;
        AppFacade.ShowDialog(string.Format(CultureInfo.InvariantCulture, DialogContentFormat, FormatSize(total)),
            DialogConfirmText, DialogCancelText, StartDownload, QuitFromDialog);
    }

    /// <summary>The dialog's quit action; like <see cref="StartDownload"/> it counts only while the question is open.</summary>
    private void QuitFromDialog()
    {
        if (!IsRunning || !awaitingConfirm) return;
        // Ends the run before quitting, so the completion action receives the reason first.
        Fail("the player declined the update");
        AppFlowMgr.Instance.Quit();
    }

    private IEnumerator DownloadRoutine()
    {
        SendLaunchStageName(StageUpdating);
        int total = downloadItems.Count;
        for (int i = 0; i < total; i++)
        {
            var item = downloadItems[i];
            SendLaunchStageName(string.Format(CultureInfo.InvariantCulture, StageItemFormat, item.relativePath, FormatSize(item.assetSize)));
            var localFile = SafeRelativePath.Resolve(item.localDir, item.relativePath, out var pathError);
            if (localFile is null)
            {
                Fail(item.relativePath + ": " + pathError);
                yield break;
            }
            // The address uses the name as listed, not the resolved local path. Each request is
            // disposed before the next pass of the loop.
            using var request = NewRequest(item.remoteDir + item.relativePath);
            yield return request.SendWebRequest();
            if (!Succeeded(request))
            {
                OnWebRequestFailed(request);
                yield break;
            }
            var hash = HashOf(request.Data);
            // Checked before anything is written, so a damaged body does not replace a bundle.
            // Case is ignored because HashOf gives upper-case digits and the list may not.
            if (!string.Equals(hash, item.assetHash, StringComparison.OrdinalIgnoreCase))
            {
                LogUtil.LogError("[VersionUpdateMgr]Hash mismatch: " + item.relativePath + " listed " + item.assetHash + ", downloaded " + hash);
                SendLaunchStageName(DownloadFailedText);
                Fail(item.relativePath + " does not match the hash of the asset list");
                yield break;
            }
            // Bundles are replaced one by one while the local list stays old; if a later one
            // fails, the finished ones are listed and fetched again next time.
            WriteReplacing(localFile, request.Data);
            // Progress runs up to 89: with 4 bundles the first gives (int)(0.25 * 79) + 10 = 29
            // and the last 79 + 10 = 89. The cast to double keeps the quotient from becoming 0.
            AppFacade.SetLoadingUIProgress((int)((i + 1) / (double)total * 79) + 10, false);
        }
        // The list goes first and the version last: a run cut short in between is checked again next time.
        WriteReplacing(LocalAssetListFile, remoteAssetListBytes ?? []);
        WriteReplacing(PersistentVersionFile, remoteVersionBytes ?? []);
        remoteVersionBytes = null;
        remoteAssetListBytes = null;
        yield return WaitForEndOfFrame.Instance;
        FinishUpdate();
    }

    // ---- archive ----

    /// <summary>Unpacks every entry below <paramref name="root"/>, each through a temporary file, the asset list last.</summary>
    private static string? Unzip(string zipPath, string root)
    {
        try
        {
            using var archive = ZipFile.OpenRead(zipPath);
            ZipArchiveEntry? assetList = null;
            foreach (var entry in archive.Entries)
            {
                var target = SafeRelativePath.Resolve(root, entry.FullName, out var error);
                // The reason is returned with earlier entries already on disk; ExtractionRoutine
                // clears them.
                if (target is null) return "entry \"" + entry.FullName + "\": " + error;
                // Archives mark a folder entry by a trailing "/"; it has no content to extract.
                if (entry.FullName.EndsWith('/'))
                {
                    Directory.CreateDirectory(target);
                    continue;
                }
                // Held back until all other entries are out, because StartUpRoutine reads this
                // file as the sign of a complete unpacking. Only the entry at the top of the
                // archive matches.
                if (entry.FullName == AssetListFileName)
                {
                    assetList = entry;
                    continue;
                }
                Extract(entry, target);
            }
            if (assetList is null) return "the archive holds no " + AssetListFileName;
            Extract(assetList, Path.Combine(root, AssetListFileName));
            return null;
        }
        catch (Exception e) when (IsFileError(e) || e is InvalidDataException)
        {
            return e.Message;
        }
    }

    private static void Extract(ZipArchiveEntry entry, string target)
    {
        var dir = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = target + TempSuffix;
        // Overwriting lets a temporary file left by an interrupted run be reused; the target
        // changes only with the move below.
        entry.ExtractToFile(tmp, overwrite: true);
        File.Move(tmp, target, overwrite: true);
    }

    // ---- helpers ----

    private static void WriteReplacing(string path, byte[] data)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + TempSuffix;
        try
        {
            File.WriteAllBytes(tmp, data);
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            // A failed clean-up is swallowed so that the caller gets the original write error from
            // the rethrow.
            try { File.Delete(tmp); } catch (Exception e) when (IsFileError(e)) { }
            throw;
        }
    }

    private static WebRequest NewRequest(string url)
    {
        var request = WebRequest.Get(url);
        request.Timeout = RequestTimeout;
        return request;
    }

    /// <summary>
    /// A completed request is not enough: a 204 or 206 answer also counts as a failure, since its
    /// body is not the whole file.
    /// </summary>
    private static bool Succeeded(WebRequest request) => request.Result == WebRequestResult.Success && request.ResponseCode == 200;

    private void OnWebRequestFailed(WebRequest request)
    {
        SendLaunchStageName(DownloadFailedText);
        LogUtil.LogError("[VersionUpdateMgr]WebRequest Failed: " + HttpLogText.Url(request.Url) + " Error: " + request.Error
            + " Code: " + request.ResponseCode + " Text: " + HttpLogText.Body(request.Text));
        Fail("downloading " + HttpLogText.Url(request.Url) + " failed: " + (request.Error ?? "code " + request.ResponseCode));
    }

    /// <summary>Runs a routine with its nested steps; any exception ends the run with an error instead of a hang.</summary>
    private IEnumerator Guarded(IEnumerator body)
    {
        // Holds the chain of open steps, innermost on top: StartUpRoutine, CheckRoutine,
        // RemoteCheckRoutine and AssetListRoutine make it four deep.
        var stack = new Stack<IEnumerator>();
        stack.Push(body);
        while (stack.Count > 0 && IsRunning)
        {
            var top = stack.Peek();
            bool moved;
            // Only MoveNext stands inside the try, because C# allows no yield return in a try
            // block that has a catch.
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                LogUtil.LogError("[VersionUpdateMgr]Update failed: " + e.GetType().Name + ": " + e.Message);
                Fail(e.GetType().Name + ": " + e.Message);
                yield break;
            }
            if (!moved)
            {
                (stack.Pop() as IDisposable)?.Dispose();
                // The outer step goes on in the same frame, without a yield to the engine in
                // between.
                continue;
            }
            // Nested routines are run here rather than handed to the engine, so their exceptions
            // reach the catch above; anything else is yielded for the engine to wait on.
            if (top.Current is IEnumerator nested) stack.Push(nested);
            else yield return top.Current;
        }
        while (stack.Count > 0) (stack.Pop() as IDisposable)?.Dispose();
    }

    private void Fail(string error)
    {
        LogUtil.LogError("[VersionUpdateMgr]" + error);
        End(error);
    }

    private void End(string? error)
    {
        // Lets only the first end of a run through, so a late Fail or a destroy cannot call the
        // action twice.
        if (!IsRunning) return;
        IsRunning = false;
        LastError = error;
        awaitingConfirm = false;
        remoteVersionBytes = null;
        remoteAssetListBytes = null;
        // Detached before the call, so an action that starts a new run does not have its new
        // completion action cleared afterwards.
        var done = completed;
        completed = null;
        try { done?.Invoke(error); }
        catch (Exception e) { LogUtil.LogError("[VersionUpdateMgr]Completion action failed: " + e.GetType().Name + ": " + e.Message); }
    }

    private static void SendLaunchStageName(string name) => AppFacade.SendLaunchStageName(name);

    private static string WithSlash(string path) => path.EndsWith('/') ? path : path + "/";

    /// <summary>
    /// The failures expected from file work. Unzip turns them into a reason text; other exceptions
    /// inside a routine go up to Guarded.
    /// </summary>
    private static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
