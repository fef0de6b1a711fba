using System.Text.Json;

namespace OrbitCore;

/// <summary>
/// Finds, reads, deciphers and parses the configuration file of one table's phase and hands the table its rows.
/// Within a phase only the first table reads the file; the others take their rows from the phase's parse cache.
/// A failure is reported (log, net state, <c>AppMsg.ConfigParseError</c>, analytics event: once per phase) and
/// raised as <see cref="ConfigLoadException"/>. A downloaded client file that does not load gives way to the
/// built-in client file when <c>AppConst.AllowBuiltInConfig</c> is set.
/// </summary>
public sealed class JsonConfigParser
{
    public const string LocalPathPrefix = "Data/Config/Local_";
    public const string ClientPathPrefix = "Data/Config/Client_";
    public const string ServerFileExtension = ".bytes";

    private sealed class ParseCache
    {
        public string? Path;
        public Dictionary<string, JsonElement>? Tables;
        public bool Failed;
    }

    private static ParseCache? localCache;
    private static ParseCache? clientCache;
    private static bool localReported;
    private static bool clientReported;
    /// <summary>Set while a failure may still be mended by the built-in fallback: failures are logged, not reported.</summary>
    private static bool deferReport;

    private readonly string builtInPath;
    private readonly bool isLocal;
    private Action<JsonConfigParser>? callback;

    /// <summary>Stores the arguments and starts loading at once.</summary>
    public JsonConfigParser(string builtInPath, string tableName, bool isLocal, Action<JsonConfigParser> callback)
    {
        this.builtInPath = builtInPath;
        CurrentPath = builtInPath;
        TableName = tableName;
        this.isLocal = isLocal;
        this.callback = callback;
        Load();
    }

    public string TableName { get; }
    /// <summary>The file this parser reads: the built-in path or the downloaded file's path.</summary>
    public string CurrentPath { get; private set; }

    /// <summary>The built-in file of a phase: its prefix followed by <c>AppConst.ConfigInternalVersion</c>.</summary>
    public static string BuiltInPath(bool isLocal)
        => (isLocal ? LocalPathPrefix : ClientPathPrefix) + AppConst.ConfigInternalVersion;

    public void Load()
    {
        if (isLocal) LoadLocal();
        else EngineLoadConfig();
    }

    private void LoadLocal()
    {
        if (localCache is not null)
        {
            RunCallback();
            return;
        }
        LoadBuiltIn();
    }

    private void EngineLoadConfig()
    {
        if (clientCache is not null)
        {
            RunCallback();
            return;
        }
        bool useBuiltIn = false;
        string? text = null;
        // The guard covers choosing and reading the file; a downloaded file that does not load is handled by LoadDownloaded.
        try
        {
            if (string.Equals(AppConst.ConfigServerHash, AppConst.BuiltInConfigHash, StringComparison.Ordinal))
            {
                useBuiltIn = true;
            }
            else
            {
                var path = DownloadedPath();
                if (path is not null && File.Exists(path))
                {
                    CurrentPath = path;
                    text = File.ReadAllText(path);
                }
                else if (AppConst.ConfigServerHash is null)
                {
                    LogUtil.LogError("[JsonConfigParser]EngineLoadConfig Exception: AppConst.ConfigServerHash is null");
                }
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError("[JsonConfigParser]EngineLoadConfig Exception: " + e.Message);
            text = null;
        }

        if (useBuiltIn)
        {
            LoadBuiltIn();
            return;
        }
        if (text is not null && LoadDownloaded(text)) return;
        if (AppConst.AllowBuiltInConfig)
        {
            CurrentPath = builtInPath;
            LoadBuiltIn();
            return;
        }
        LogUtil.LogError("[JsonConfigParser]Error: No Read Any Config!");
        var missing = new FileNotFoundException("No configuration file for the client tables.");
        Report(missing, NetState.ConfigParseError, "config_parseerror", "ParseError");
        throw new ConfigLoadException(TableName, missing);
    }

    /// <summary>
    /// Loads the first client table from the downloaded file. When that fails and the built-in file is an allowed
    /// fallback, the failure is only logged (no report yet) and false is returned, so that the built-in file is
    /// read instead; otherwise the failure stands.
    /// </summary>
    private bool LoadDownloaded(string text)
    {
        var callback = this.callback;
        bool fallback = AppConst.AllowBuiltInConfig;
        deferReport = fallback;
        try
        {
            OnConfigText(text);
            return true;
        }
        catch (ConfigLoadException e)
        {
            LogUtil.LogError("[JsonConfigParser]EngineLoadConfig Exception: " + (e.InnerException ?? e).Message);
            if (!fallback)
            {
                LogUtil.LogError("[JsonConfigParser]Error: No Read Any Config!");
                throw;
            }
            this.callback = callback;
            return false;
        }
        finally
        {
            deferReport = false;
        }
    }

    /// <summary>The downloaded client file: the server file name in the folder chosen by the server URLs; null when unset or unsafe.</summary>
    private static string? DownloadedPath()
    {
        var name = AppConst.ServerConfigFileName;
        if (name is null) return null;
        if (!ConfigVersionUtil.IsSafeFileName(name))
        {
            LogUtil.LogError("[JsonConfigParser] The server configuration file name is not safe; it is ignored.");
            return null;
        }
        var folder = NetHooks.Current.IsAllWss ? ConfigParserHooks.WssConfigFolder() : ConfigParserHooks.ObsoleteConfigFolder();
        return folder + name + ServerFileExtension;
    }

    private void LoadBuiltIn()
    {
        string? text;
        try
        {
            text = ConfigParserHooks.LoadBuiltInText(CurrentPath);
        }
        catch (Exception e)
        {
            text = null;
            LogUtil.LogError("[JsonConfigParser] Reading " + CurrentPath + " failed: " + e.Message);
        }
        if (text is null)
        {
            var missing = new FileNotFoundException("Built-in configuration file not found: " + CurrentPath);
            MarkFailed();
            Report(missing, NetState.ConfigParseError, "config_parseerror", "ParseError");
            throw new ConfigLoadException(TableName, missing);
        }
        OnConfigText(text);
    }

    private void OnConfigText(string text)
    {
        ParseReadConfig(text);
        RunCallback();
    }

    private void ParseReadConfig(string text)
    {
        var record = new ParseCache();
        if (isLocal) localCache = record;
        else clientCache = record;
        try
        {
            bool builtIn = isLocal || CurrentPath == builtInPath;
            var plain = JsonEncryptUtil.DecryptText(CurrentPath, text, builtIn ? "" : AppConst.ConfigServerHash);
            record.Path = CurrentPath;
            record.Tables = builtIn ? SerializeUtil.ToDicLocal(plain) : SerializeUtil.ToDicClient(plain);
        }
        catch (Exception e)
        {
            record.Failed = true;
            LogUtil.LogError(StringConcatUtil.Concat("[JsonConfigParser] ", "ParseReadConfig is error, assetPath = ", CurrentPath));
            OnParseError(e);
            throw new ConfigLoadException(TableName, e);
        }
    }

    private void RunCallback()
    {
        var callback = this.callback;
        this.callback = null;
        callback?.Invoke(this);
    }

    /// <summary>This table's rows from the phase's parse cache; a failure is reported as a serialisation error and raised.</summary>
    public List<T> GetVOList<T>()
    {
        var record = isLocal ? localCache : clientCache;
        try
        {
            if (record is null || record.Tables is null)
                throw new JsonException(record is { Failed: true }
                    ? "The configuration file of this phase could not be read."
                    : "The configuration file holds no tables.");
            if (!record.Tables.TryGetValue(TableName, out var rows) || rows.ValueKind == JsonValueKind.Null)
                throw new JsonException($"The configuration file has no table {TableName}.");
            return SerializeUtil.FromElement<List<T>>(rows) ?? throw new JsonException($"Table {TableName} is null.");
        }
        catch (Exception e) when (e is not ConfigLoadException)
        {
            OnSerializeError(e);
            throw new ConfigLoadException(TableName, e);
        }
    }

    public void OnParseError(Exception e) => Report(e, NetState.ConfigParseError, "config_parseerror", "ParseError");

    public void OnSerializeError(Exception e) => Report(e, NetState.ConfigSerializeError, "config_serializeerror", "SerializeError");

    private void Report(Exception e, NetState netState, string analyticsEvent, string kind)
    {
        LogUtil.LogErrorFormat("[JsonConfigParser]ConfigPath: {0} ConfigName: {1} " + kind + ": {2}", CurrentPath, TableName, e.Message);
        if (deferReport) return;
        ref bool reported = ref isLocal ? ref localReported : ref clientReported;
        if (reported) return;
        reported = true;
        ConfigMgr.ReportConfigError(netState, analyticsEvent);
    }

    private void MarkFailed()
    {
        var record = new ParseCache { Path = CurrentPath, Failed = true };
        if (isLocal) localCache = record;
        else clientCache = record;
    }

    public static void ClearLocalCache()
    {
        localCache = null;
        localReported = false;
    }

    public static void ClearClientCache()
    {
        clientCache = null;
        clientReported = false;
    }

    /// <summary>Releases a built-in file from the resource cache.</summary>
    public static void UnloadBuiltIn(string? path)
    {
        if (path is not null) ConfigParserHooks.UnloadBuiltInText(path);
    }

    public void Dispose() => callback = null;
}
