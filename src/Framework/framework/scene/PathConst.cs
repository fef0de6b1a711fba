namespace OrbitCore;

/// <summary>
/// The folder and file layout under the persistent data folder, computed when first used and again when the
/// persistent folder changes (a new engine host). Every folder text ends with "/" and builds on the one before it.
/// </summary>
public sealed class PathConst
{
    private PathConst() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static PathConst Run => RunSlot<PathConst>.GetOrMake(static () => new PathConst());

    public const string ServerConfigPrefix = "W";
    public const string LogExtension = ".log";
    public const string ReceivedLogPrefix = "Received_";
    public const string UnhandledLogPrefix = "Unhandled_";

    private static Layout? layout;

    private sealed class Layout
    {
        public readonly string DataPath, ConfigPath, CachePath, OperationConfigPath, WssConfigPath, ObsoleteConfigPath;
        public readonly string OperationConfigFile, CacheLoginMsgFile, CacheServerGameDataFile, CacheLocalGameDataFile;
        public readonly string CacheServerPreferencesFile, CacheLocalPreferencesFile, LogPath;

        public readonly string Persistent;

        public Layout(string persistent)
        {
            Persistent = persistent;
            var root = persistent + "/";
            DataPath = root + "Data/";
            ConfigPath = DataPath + "Config/";
            CachePath = DataPath + "Cache/";
            OperationConfigPath = ConfigPath + "OperationConfig/";
            WssConfigPath = ConfigPath + "WssConfig/";
            ObsoleteConfigPath = ConfigPath + "ObsoleteConfig/";
            OperationConfigFile = OperationConfigPath + "OperationConfig.bytes";
            CacheLoginMsgFile = CachePath + "CacheLoginMsg.bytes";
            CacheServerGameDataFile = CachePath + "CacheServerGameData.bytes";
            CacheLocalGameDataFile = CachePath + "CacheLocalGameData.bytes";
            CacheServerPreferencesFile = CachePath + "CacheServerPreferences.bytes";
            CacheLocalPreferencesFile = CachePath + "CacheLocalPreferences.bytes";
            LogPath = root + "Log/";
        }
    }

    private static Layout L
    {
        get
        {
            var persistent = Engine.Platform.Application.PersistentDataPath;
            var layout = PathConst.layout;
            if (layout is null || !string.Equals(layout.Persistent, persistent, StringComparison.Ordinal))
                PathConst.layout = layout = new Layout(persistent);
            return layout;
        }
    }

    public static string DataPath => L.DataPath;
    public static string ConfigPath => L.ConfigPath;
    public static string CachePath => L.CachePath;
    public static string OperationConfigPath => L.OperationConfigPath;
    public static string WssConfigPath => L.WssConfigPath;
    public static string ObsoleteConfigPath => L.ObsoleteConfigPath;
    public static string OperationConfigFile => L.OperationConfigFile;
    public static string CacheLoginMsgFile => L.CacheLoginMsgFile;
    public static string CacheServerGameDataFile => L.CacheServerGameDataFile;
    public static string CacheLocalGameDataFile => L.CacheLocalGameDataFile;
    public static string CacheServerPreferencesFile => L.CacheServerPreferencesFile;
    public static string CacheLocalPreferencesFile => L.CacheLocalPreferencesFile;
    public static string LogPath => L.LogPath;

    /// <summary>The run's server configuration file: <see cref="WssConfigPath"/> + "W" + version + ".bytes"; null until its store sets it.</summary>
    public static string? ServerConfigFile { get => Run.serverConfigFile; set => Run.serverConfigFile = value; }

    /// <summary>Forgets the layout so that the next use computes it for the current persistent folder (a new engine host).</summary>
    internal static void Reset() => layout = null;

    private string? serverConfigFile;
}
