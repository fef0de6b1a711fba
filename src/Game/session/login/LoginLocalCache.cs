using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp.Protocol;

namespace ProjectApp;

/// <summary>
/// What the login keeps on the device between runs: the version seen last (a change wipes "Data/" and "Log/"), the
/// cached user id and token, the operation settings, the last login reply and the two preference caches. Every file
/// is an enciphered JSON file; a file that is missing or unreadable counts as absent (logged), never as a failure of
/// the caller, and a failed write keeps the previous file.
/// </summary>
public sealed class LoginLocalCache
{
    private LoginLocalCache() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static LoginLocalCache Run => RunSlot<LoginLocalCache>.GetOrMake(static () => new LoginLocalCache());

    public const string LogTag = "[LoginLocalCache]";
    public const string BeforeVerNameKey = "LoginCtrl_beforeVerName";
    public const string BeforeVerCodeKey = "LoginCtrl_beforeVerCode";
    public const string LocalUidKey = "LoginCtrl_localUid";
    public const string TokenKey = "LoginCtrl_token";
    public const string OperationConfigVersionKey = "LoginCtrl_operationConfigLocalVerision";
    public const string BuiltInOperationConfig = "Data/Offline/OperationConfig";
    public const string BuiltInLoginMsg = "Data/Offline/CacheLoginMsg";

    /// <summary>The operation settings last loaded from the cache; null until some are found.</summary>
    public static Pg_setting? operationConfig { get => Run._operationConfig; set => Run._operationConfig = value; }

    private static bool BuiltIn => ChannelSettings.IsBuiltInOfflineData;

    // Files that could not be written, as JSON text by path: with unusable data folders the login and its caches
    // work from memory for the rest of the run. A later write that succeeds drops the copy; a launch starts empty.
    private static readonly Dictionary<string, string> unwritten = new(StringComparer.Ordinal);

    private static bool Exists(string path) => File.Exists(path) || unwritten.ContainsKey(path);

    /// <summary>Creates the folders, and empties them once after the application version changed.</summary>
    public static void CheckVersion()
    {
        unwritten.Clear();
        RecoverIdentity();
        CheckAppDir();
        var channel = Channel.Current;
        string name = channel?.GetVer() ?? AppConst.AppVersion ?? "";
        int code = channel?.GetVerCode() ?? 0;
        if (!PrefsUtil.HasKey(BeforeVerNameKey)) PrefsUtil.SetString(BeforeVerNameKey, name);
        if (!PrefsUtil.HasKey(BeforeVerCodeKey)) PrefsUtil.SetInt(BeforeVerCodeKey, code);
        bool nameChanged = PrefsUtil.GetString(BeforeVerNameKey) != name;
        bool codeChanged = PrefsUtil.GetInt(BeforeVerCodeKey, 0) != code;
        if (nameChanged) PrefsUtil.SetString(BeforeVerNameKey, name);
        if (codeChanged) PrefsUtil.SetInt(BeforeVerCodeKey, code);
        if (!nameChanged && !codeChanged) return;
        ClearAppDir();
        CheckAppDir();
    }

    public static void CheckAppDir()
    {
        try
        {
            foreach (var folder in new[] { PathConst.DataPath, PathConst.LogPath, PathConst.ConfigPath, PathConst.CachePath, PathConst.OperationConfigPath, PathConst.WssConfigPath, PathConst.ObsoleteConfigPath })
                PathUtil.EnsureDirectory(folder);
        }
        catch (Exception)
        {
            LogUtil.LogError(LogTag + " CheckAppDir is error.");
            throw;
        }
    }

    public static void ClearAppDir()
    {
        try
        {
            foreach (var folder in new[] { PathConst.OperationConfigPath, PathConst.WssConfigPath, PathConst.ObsoleteConfigPath, PathConst.ConfigPath, PathConst.CachePath, PathConst.DataPath })
                PathUtil.RecreateDirectory(folder);
            ClearLogFolder(PathConst.LogPath);
        }
        catch (Exception)
        {
            LogUtil.LogError(LogTag + " ClearAppDir is error.");
            throw;
        }
    }

    /// <summary>
    /// Empties "Log/" except the files the file log of this run is writing: deleting those would lose the run's log
    /// (or fail where open files cannot be deleted). The file log emptied the folder itself when it opened them.
    /// </summary>
    private static void ClearLogFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            var open = OpenLogFiles();
            foreach (var sub in Directory.EnumerateDirectories(folder)) Directory.Delete(sub, true);
            foreach (var file in Directory.EnumerateFiles(folder))
                if (!open.Contains(Path.GetFullPath(file))) File.Delete(file);
        }
        Directory.CreateDirectory(folder);
    }

    private static HashSet<string> OpenLogFiles()
    {
        var open = new HashSet<string>(StringComparer.Ordinal);
        var log = FileLogMgr.Instance;
        if (!log.IsWriting) return open;
        foreach (var path in new[] { log.ReceivedPath, log.UnhandledPath })
            if (!string.IsNullOrEmpty(path)) open.Add(Path.GetFullPath(path));
        return open;
    }

    /// <summary>The cached user id; -1 when none is stored or the stored value cannot be read.</summary>
    public static long GetLocalUid()
    {
        var text = ReadSecret(LocalUidKey);
        return text is not null && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid) ? uid : -1;
    }

    /// <summary>Stores the user id unless a readable one is stored already (the first identity is kept).</summary>
    public static void SetLocalUid(long uid)
    {
        if (GetLocalUid() != -1) return;
        WriteSecret(LocalUidKey, uid.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The cached token; null when none is stored or it cannot be read.</summary>
    public static string? GetToken() => ReadSecret(TokenKey);

    /// <summary>Stores the token unless a readable one is stored already.</summary>
    public static void SetToken(string? token)
    {
        if (token is null || GetToken() is not null) return;
        WriteSecret(TokenKey, token);
    }

    /// <summary>
    /// Fills a user id or token missing from the preferences (a damaged preference file) from the cached login reply,
    /// which holds the account's pair, so that the next login reaches the same account. Runs before the version
    /// wipe, which deletes that reply. A stored id of another account is kept as it is; without a cached pair the
    /// player starts as new.
    /// </summary>
    public static void RecoverIdentity()
    {
        long uid = GetLocalUid();
        var token = GetToken();
        if (uid > 0 && token is not null) return;
        if (!File.Exists(PathConst.CacheLoginMsgFile)) return;
        var cached = ReadFile<S2C_reg_login>(PathConst.CacheLoginMsgFile, null)?.data;
        if (cached is null || cached.uid <= 0 || string.IsNullOrEmpty(cached.token)) return;
        if (uid > 0 && uid != cached.uid) return;
        if (uid <= 0) WriteSecret(LocalUidKey, cached.uid.ToString(CultureInfo.InvariantCulture));
        // Without a stored id a stored token has no account to belong to: the cached pair is taken whole.
        if (uid <= 0 || token is null) WriteSecret(TokenKey, cached.token);
        GameLog.Warn(LogTag + "The stored login identity was missing or unreadable; it was restored from the cached login reply.");
    }

    /// <summary>Deletes the stored user id and token, for an account the server no longer knows; the next login stores the new ones.</summary>
    public static void ForgetIdentity()
    {
        PrefsUtil.DeleteKey(LocalUidKey);
        PrefsUtil.DeleteKey(TokenKey);
    }

    private static string? ReadSecret(string key)
    {
        if (!PrefsUtil.HasKey(key)) return null;
        var stored = PrefsUtil.GetString(key);
        if (string.IsNullOrEmpty(stored)) return null;
        try
        {
            return AesUtil.Decrypt(Base64Util.Decode(stored));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            LogUtil.LogError(LogTag + "A stored identity value (" + key + ") cannot be read; it counts as absent.");
            return null;
        }
    }

    private static void WriteSecret(string key, string text) => PrefsUtil.SetString(key, Base64Util.Encode(AesUtil.Encrypt(text)));

    /// <summary>
    /// The version of the operation settings held on the device, "0" when none: a stored version whose file is gone
    /// (a version wipe) is not announced, so that the server sends the settings again.
    /// </summary>
    public static string GetOperationConfigVersion()
    {
        if (!PrefsUtil.HasKey(OperationConfigVersionKey)) return "0";
        var version = PrefsUtil.GetString(OperationConfigVersionKey);
        if (string.IsNullOrEmpty(version)) return "0";
        return IsOperationConfigValid() ? version : "0";
    }

    public static void LoadOperationConfig()
    {
        try
        {
            if (!HasOperationConfig()) return;
            if (Exists(PathConst.OperationConfigFile))
                operationConfig = ReadFile<Pg_setting>(PathConst.OperationConfigFile, null) ?? operationConfig;
            if (BuiltIn && operationConfig is null && BuiltInText(BuiltInOperationConfig) is { } text)
                operationConfig = SerializeUtil.FromJson<Pg_setting>(JsonEncryptUtil.DecryptText(null, text, null));
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "Not Find OperationConfig Exception: " + e.Message);
        }
    }

    public static bool HasOperationConfig() =>
        Exists(PathConst.OperationConfigFile) || (BuiltIn && !string.IsNullOrEmpty(BuiltInText(BuiltInOperationConfig)));

    public static bool IsOperationConfigValid() =>
        (Exists(PathConst.OperationConfigFile) && ReadFile<Pg_setting>(PathConst.OperationConfigFile, null) is not null)
        || (BuiltIn && ReadBuiltIn<Pg_setting>(BuiltInOperationConfig) is not null);

    public static void SaveOperationConfig(S2C_reg_login reply)
    {
        var setting = reply.data?.pg_setting;
        if (setting is null) return;
        try
        {
            operationConfig = SerializeUtil.FromNode<Pg_setting>(setting);
            if (!WriteText(PathConst.OperationConfigFile, setting.ToJsonString())) return;
            var version = setting is JsonObject o && o["version"] is { } v ? v.ToString() : "";
            PrefsUtil.SetString(OperationConfigVersionKey, version);
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + e.Message);
        }
    }

    /// <summary>Saves a new <c>pg_setting</c>; a reply without one gets the cached settings.</summary>
    public static void ApplyOperationConfig(S2C_reg_login reply)
    {
        var data = reply.data;
        if (data is null) return;
        if (data.pg_setting is not null) SaveOperationConfig(reply);
        else if (operationConfig is not null) data.pg_setting = WithoutNulls(operationConfig);
    }

    private static JsonObject? WithoutNulls(object record)
    {
        if (JsonSerializer.SerializeToNode(record, record.GetType(), SerializeUtil.Options) is not JsonObject o) return null;
        foreach (var key in o.Where(p => p.Value is null).Select(p => p.Key).ToList()) o.Remove(key);
        return o;
    }

    /// <summary>The cache copy of a reply: shares its objects, leaves <c>acct</c> and <c>statis</c> out.</summary>
    public static Cache_S2C_reg_login ToCacheRecord(S2C_reg_login reply)
    {
        var d = reply.data;
        return new Cache_S2C_reg_login
        {
            rawJson = reply.rawJson,
            type = reply.type,
            err = reply.err,
            data = d is null ? null : new Cache_S2C_reg_login_data
            {
                uid = d.uid,
                token = d.token,
                info = d.info,
                pref = d.pref,
                pg_setting = d.pg_setting,
                pg_settingex = d.pg_settingex,
                ltv_24h = d.ltv_24h,
                upgrade = d.upgrade,
            },
        };
    }

    public static bool SaveLoginMsgCache(S2C_reg_login reply) => Write(PathConst.CacheLoginMsgFile, ToCacheRecord(reply));

    /// <summary>The cached login reply; null (logged) when there is none or it cannot be read.</summary>
    public static S2C_reg_login? ReadS2CLoginMsgLocalCache()
    {
        try
        {
            S2C_reg_login? reply = null;
            if (Exists(PathConst.CacheLoginMsgFile)) reply = ReadFile<S2C_reg_login>(PathConst.CacheLoginMsgFile, null);
            if (reply is null && BuiltIn && BuiltInText(BuiltInLoginMsg) is { } text)
                reply = SerializeUtil.FromJson<S2C_reg_login>(JsonEncryptUtil.DecryptText(null, text, null));
            return reply;
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "ReadS2CLoginMsgLocalCache Fail: " + e.Message);
            return null;
        }
    }

    public static bool HasLoginMsgCache() =>
        Exists(PathConst.CacheLoginMsgFile) || (BuiltIn && !string.IsNullOrEmpty(BuiltInText(BuiltInLoginMsg)));

    public static bool IsLoginMsgCacheValid() =>
        (Exists(PathConst.CacheLoginMsgFile) && ReadFile<S2C_reg_login>(PathConst.CacheLoginMsgFile, null) is not null)
        || (BuiltIn && ReadBuiltIn<S2C_reg_login>(BuiltInLoginMsg) is not null);

    public static bool SaveServerPreferencesCache(Preferences preferences) => Write(PathConst.CacheServerPreferencesFile, preferences);

    public static Preferences? ReadServerPreferencesCache() => ReadPreferences(PathConst.CacheServerPreferencesFile, "ReadServerPreferencesCache Fail!");

    public static bool SaveLocalPreferencesCache(Preferences preferences) => Write(PathConst.CacheLocalPreferencesFile, preferences);

    public static Preferences? ReadLocalPreferencesCache() => ReadPreferences(PathConst.CacheLocalPreferencesFile, "ReadLocalPreferencesCache Fail!");

    public static bool HasLocalPreferencesCache() => Exists(PathConst.CacheLocalPreferencesFile);

    private static Preferences? ReadPreferences(string path, string failure)
    {
        if (!Exists(path)) return null;
        var record = ReadFile<JsonObject>(path, failure);
        return record is null ? null : PreferencesMgr.FromJson(record);
    }

    // Writes through a temporary file (the helper's rename), so a failure keeps the old file; the record then stays
    // in memory for this run (logged once per file).
    private static bool Write(string path, object record) => WriteText(path, SerializeUtil.ToJson(record));

    private static bool WriteText(string path, string json)
    {
        try
        {
            PathUtil.EnsureDirectory(Path.GetDirectoryName(path) + "/");
            JsonEncryptUtil.WriteTextToLocalFile(path, json, null);
            unwritten.Remove(path);
            return true;
        }
        catch (Exception e)
        {
            if (unwritten.TryAdd(path, json))
                LogUtil.LogError(LogTag + "Write " + Path.GetFileName(path) + " failed: " + e.Message + "; it is kept in memory for this run.");
            else unwritten[path] = json;
            return false;
        }
    }

    private static T? ReadFile<T>(string path, string? failure) where T : class
    {
        try
        {
            if (unwritten.TryGetValue(path, out var json)) return SerializeUtil.FromJson<T>(json);
            return JsonEncryptUtil.ReadFormLocalFile<T>(path, null);
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + (failure ?? "Read " + Path.GetFileName(path) + " failed:") + " " + e.Message);
            return null;
        }
    }

    private static string? BuiltInText(string path)
    {
        try
        {
            return ResMgr.Instance.SyncLoadTextAsset(path)?.Text;
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "Built-in " + path + " unreadable: " + e.Message);
            return null;
        }
    }

    private static T? ReadBuiltIn<T>(string path) where T : class
    {
        var text = BuiltInText(path);
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return SerializeUtil.FromJson<T>(JsonEncryptUtil.DecryptText(null, text, null));
        }
        catch (Exception e)
        {
            LogUtil.LogError(LogTag + "Built-in " + path + " unreadable: " + e.Message);
            return null;
        }
    }

    private Pg_setting? _operationConfig;
}
