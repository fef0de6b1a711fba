using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// The server game configuration that comes inside the login reply as <c>pg_settingex</c>: stored as
/// "Data/Config/WssConfig/W" + version + ".bytes" (one version kept), announced in the next login request.
/// </summary>
public static class LoginWssConfig
{
    public const string LogTag = "[LoginWssConfig]";
    public const string LocalHashKey = "LoginCtrl_wssGameConfigLocalHash";
    public const string BytesExtension = ".bytes";

    private static string FilePath(string version) => PathConst.WssConfigPath + PathConst.ServerConfigPrefix + version + BytesExtension;

    /// <summary>Names the configuration version the client holds: the stored one when its file reads back, else the built-in one.</summary>
    public static void FillRequestVersion(C2S_reg_login_data data)
    {
        var stored = PrefsUtil.GetString(LocalHashKey);
        if (!string.IsNullOrEmpty(stored) && ConfigVersionUtil.IsSafeVersion(stored))
        {
            var path = FilePath(stored);
            PathConst.ServerConfigFile = path;
            if (ReadsBack(path))
            {
                Use(stored);
                data.pg_settingex_version = stored;
                return;
            }
        }
        var builtIn = AppConst.ConfigInternalVersion;
        if (builtIn is null || builtIn == "-1")
        {
            LogUtil.LogError(LogTag + "Curr ConfigInternalVersion Error: -1" + (builtIn ?? "null"));
            return;
        }
        Use(builtIn);
        data.pg_settingex_version = builtIn;
    }

    private static void Use(string version)
    {
        AppConst.ConfigServerHash = version;
        AppConst.ServerConfigFileName = PathConst.ServerConfigPrefix + version;
    }

    /// <summary>
    /// Stores the reply's <c>pg_settingex</c> when it names a version, then continues. A version that is not a
    /// safe file name, or a file that cannot be written, is logged and the configuration in force stays.
    /// </summary>
    public static void ApplyFromLogin(S2C_reg_login reply, Action onDone)
    {
        var settings = reply.data?.pg_settingex;
        if (settings is JsonObject o && o["version"] is { } versionNode)
        {
            var version = versionNode is JsonValue v && v.TryGetValue(out string? s) ? s : versionNode.ToJsonString();
            if (!ConfigVersionUtil.IsSafeVersion(version))
                LogUtil.LogError(LogTag + "The server configuration version is not a safe file name; it is ignored.");
            else Store(version, o);
        }
        onDone?.Invoke();
    }

    private static void Store(string version, JsonObject settings)
    {
        var path = FilePath(version);
        var temp = PathConst.ConfigPath + "WssConfig.incoming" + BytesExtension;
        try
        {
            // Written beside the folder first, so a failed write leaves the stored version in force.
            PathUtil.EnsureDirectory(PathConst.ConfigPath);
            JsonEncryptUtil.WriteTextToLocalFile(temp, settings.ToJsonString(), null);
            PathUtil.RecreateDirectory(PathConst.WssConfigPath);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "Storing the server configuration failed: " + e.Message);
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return;
        }
        PathConst.ServerConfigFile = path;
        Use(version);
        PrefsUtil.SetString(LocalHashKey, version);
    }

    public static bool HasCache() =>
        Directory.Exists(PathConst.WssConfigPath) && PrefsUtil.HasKey(LocalHashKey) && Directory.EnumerateFiles(PathConst.WssConfigPath).Any();

    public static bool IsCacheValid()
    {
        var stored = PrefsUtil.GetString(LocalHashKey);
        return !string.IsNullOrEmpty(stored) && ConfigVersionUtil.IsSafeVersion(stored) && ReadsBack(FilePath(stored));
    }

    private static bool ReadsBack(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            return JsonEncryptUtil.ReadFormLocalFile<JsonObject>(path, null) is not null;
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "The stored server configuration is unreadable: " + e.Message);
            return false;
        }
    }
}
