/*
 * Fetches the settings file before running the caller's completion callback, and keeps the bytes
 * on disk with their address in the preferences. Start stores the callback and calls Request;
 * OnDownUpdateConfig then retries, or saves the bytes and runs the callback through Finish.
 * HasCache and IsCacheValid inspect what Save left behind. The static members work on one instance
 * held in the run's slot, so address, counter and callback are shared by the whole run.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// Downloads the game settings file over HTTP when not every server address is a secure WebSocket address, into
/// "Data/Config/ObsoleteConfig/". The address is a deployment setting; without one the login goes on at once.
/// </summary>
public sealed class GameSettingsDownloader
{
    private GameSettingsDownloader() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static GameSettingsDownloader Run => RunSlot<GameSettingsDownloader>.GetOrMake(static () => new GameSettingsDownloader());

    public const string LogTag = "[GameSettingsDownloader]";
    public const string LocalUrlKey = "LoginCtrl_configLocalUrl";
    public const int MaxTries = 2;
    public const int Timeout = 5;
    public const float LateRetryDelay = 10f;
    public const int LateRetryTimeout = 10;
    private const double LargestElapsed = 4294967295;

    /// <summary>The settings file address; none is set by default.</summary>
    public static string? DownloadUrl { get => Run.downloadUrl; set => Run.downloadUrl = value; }

    public static int Tries => Run.tries;

    public static void Start(S2C_reg_login reply, Action onDone)
    {
        Run.onDone = onDone;
        Run.tries = 0;
        if (string.IsNullOrEmpty(DownloadUrl))
        {
            Finish();
            return;
        }
        Request();
    }

    private static void Finish()
    {
        var done = Run.onDone;
        // Cleared before the call, so the callback runs once and may itself call Start without its
        // new callback being wiped.
        Run.onDone = null;
        done?.Invoke();
    }

    private static void Request()
    {
        // LoadingUICtrl reacts to this message by starting its 5 s reconnect wait; it is sent for
        // each try made here, though not for the late retry.
        AppDispatcher.Instance.Dispatch(AppMsg.GameSettingsRequest, null);
        Run.tries++;
        HttpMgr.Instance?.Send(DownloadUrl!, OnDownUpdateConfig, Timeout, false, null);
        var channel = ChannelMgr.Instance;
        channel.SetChannelStat("game_settings_url_request", Run.tries.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Both timings start because the outcome is still open; OnDownUpdateConfig ends the one
        // that applies and cancels the other.
        channel.StartTimedEvent("game_settings_url_success");
        channel.StartTimedEvent("game_settings_url_fail");
    }

    private static void OnDownUpdateConfig(bool isError, DownloadHandler data)
    {
        var channel = ChannelMgr.Instance;
        if (isError)
        {
            channel.CancelTimedEvent("game_settings_url_success");
            channel.EndTimedEvent("game_settings_url_fail", LargestElapsed, true);
            // With MaxTries 2, the first failure sees 1 < 2 and requests again; the second sees 2
            // < 2 and falls through.
            if (Run.tries < MaxTries)
            {
                Request();
                return;
            }
            if (!NetConst.IsNetAvailable) return;
            // The callback runs before the late retry is scheduled, so the caller does not wait
            // for it. That retry only stores a file and is silent when it fails.
            Finish();
            // Captured now so that the delayed request and the saved name use the same address
            // even if DownloadUrl changes within the 10 s.
            var url = DownloadUrl;
            TimerUtil.GetSimpleTimer()?.AddTimer(LateRetryDelay, () =>
            {
                if (url is null) return;
                HttpMgr.Instance?.Send(url, (failed, late) => { if (!failed) Save(url, late.Data); }, LateRetryTimeout, false, null);
            });
            return;
        }
        channel.EndTimedEvent("game_settings_url_success", LargestElapsed, true);
        channel.CancelTimedEvent("game_settings_url_fail");
        Save(DownloadUrl!, data.Data);
        Finish();
    }

    /// <summary>Saves the downloaded bytes (already in the enciphered file form) under the name taken from the address.</summary>
    public static void Save(string url, byte[] bytes)
    {
        var name = FileNameOf(url);
        if (name is null)
        {
            LogUtil.LogError(LogTag + "The settings address gives no safe file name; the download is not stored.");
            return;
        }
        try
        {
            PathUtil.RecreateDirectory(PathConst.ObsoleteConfigPath);
            File.WriteAllBytes(PathConst.ObsoleteConfigPath + name + LoginWssConfig.BytesExtension, bytes);
            // Address and name are recorded only after the write succeeded; a failed write jumps
            // to the catch and leaves both as they were.
            PrefsUtil.SetString(LocalUrlKey, url);
            AppConst.ServerConfigFileName = name;
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "Storing the settings failed: " + e.Message);
        }
    }

    /// <summary>The last path segment of the address without ".json"; null when it is not a safe file name.</summary>
    public static string? FileNameOf(string? url)
    {
        if (string.IsNullOrEmpty(url)) return null;
        // An absolute address is reduced to its path, which drops a query; other text is used
        // whole. The path "/cfg/game.json" gives "game", and text without a slash is taken from
        // its start because LastIndexOf returns -1.
        var path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url;
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) name = name[..^5];
        return ConfigVersionUtil.IsSafeFileName(name) ? name : null;
    }

    public static bool HasCache() =>
        Directory.Exists(PathConst.ObsoleteConfigPath) && PrefsUtil.HasKey(LocalUrlKey) && Directory.EnumerateFiles(PathConst.ObsoleteConfigPath).Any();

    /// <summary>
    /// Rebuilds the file path from the stored address as Save did, then reads the file as a JSON
    /// object. A missing name, a missing file or a read that throws counts as invalid.
    /// </summary>
    public static bool IsCacheValid()
    {
        var name = FileNameOf(PrefsUtil.GetString(LocalUrlKey));
        if (name is null) return false;
        var path = PathConst.ObsoleteConfigPath + name + LoginWssConfig.BytesExtension;
        if (!File.Exists(path)) return false;
        try
        {
            return JsonEncryptUtil.ReadFormLocalFile<JsonObject>(path, null) is not null;
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "The stored settings are unreadable: " + e.Message);
            return false;
        }
    }

    private string? downloadUrl;
    private int tries;
    private Action? onDone;
}
