using Engine.Platform;

namespace OrbitCore;

/// <summary>Application constants and switches of the run, filled once at its start-up.</summary>
public sealed class AppConst
{
    // Until the version check reads them, the local and the remote asset versions are one list.
    private AppConst() => localAssetVersion = remoteAssetVersion = new List<string> { "0", "0", "0" };

    // The values belong to the run: a new run starts from the defaults below.
    private static AppConst Run => RunSlot<AppConst>.GetOrMake(static () => new AppConst());

    public static string AppId { get => Run.appId; set => Run.appId = value; }
    public static bool IsFileLogEnabled { get => Run.isFileLogEnabled; set => Run.isFileLogEnabled = value; }
    public static string AppVersion { get => Run.appVersion; set => Run.appVersion = value; }
    public static string EditorOsVersion { get => Run.editorOsVersion; set => Run.editorOsVersion = value; }
    public static string EditorImsi { get => Run.editorImsi; set => Run.editorImsi = value; }
    public static string? BuiltInConfigHash { get => Run.builtInConfigHash; set => Run.builtInConfigHash = value; }
    public static string? ConfigInternalVersion { get => Run.configInternalVersion; set => Run.configInternalVersion = value; }
    public static string? ConfigServerHash { get => Run.configServerHash; set => Run.configServerHash = value; }
    public static string? ServerConfigFileName { get => Run.serverConfigFileName; set => Run.serverConfigFileName = value; }
    public static bool IsStreamingAssetsMode { get => Run.isStreamingAssetsMode; set => Run.isStreamingAssetsMode = value; }
    public static bool IsCheckAssetUpdate { get => Run.isCheckAssetUpdate; set => Run.isCheckAssetUpdate = value; }
    public static bool IsEngineLogEnabled { get => Run.isEngineLogEnabled; set => Run.isEngineLogEnabled = value; }
    public static float FrameTime { get => Run.frameTime; set => Run.frameTime = value; }
    public static bool IsAssetZipReady { get => Run.isAssetZipReady; set => Run.isAssetZipReady = value; }
    public static (int Width, int Height) DesignResolution { get => Run.designResolution; set => Run.designResolution = value; }
    public static (int Width, int Height) UIDesignResolution { get => Run.uiDesignResolution; set => Run.uiDesignResolution = value; }
    /// <summary>A third design-resolution field that nothing reads.</summary>
    public static (int Width, int Height) CameraDesignResolution { get => Run.cameraDesignResolution; set => Run.cameraDesignResolution = value; }
    public static bool AllowBuiltInConfig { get => Run.allowBuiltInConfig; set => Run.allowBuiltInConfig = value; }
    public static bool UseServerConfig { get => Run.useServerConfig; set => Run.useServerConfig = value; }
    public static bool IsEngineSettingsApplied { get => Run.isEngineSettingsApplied; set => Run.isEngineSettingsApplied = value; }
    public static string JavaBridgeClass { get => Run.javaBridgeClass; set => Run.javaBridgeClass = value; }
    /// <summary>
    /// True in a Debug build. The desktop bridge's debug flag and build type follow it: a Release build shows no
    /// developer panel and no test-server mark.
    /// </summary>
    public const bool IsDebugBuild =
#if DEBUG
        true;
#else
        false;
#endif
    public static bool EditorIsDebug { get => Run.editorIsDebug; set => Run.editorIsDebug = value; }
    public static BuildType EditorBuildType { get => Run.editorBuildType; set => Run.editorBuildType = value; }
    public static int EditorVersionCode { get => Run.editorVersionCode; set => Run.editorVersionCode = value; }
    public static bool EditorInterstitialReady { get => Run.editorInterstitialReady; set => Run.editorInterstitialReady = value; }
    public static bool EditorVideoAdReady { get => Run.editorVideoAdReady; set => Run.editorVideoAdReady = value; }
    public static bool IsMultiLanguage { get => Run.isMultiLanguage; set => Run.isMultiLanguage = value; }
    public static string CurrentLanguage { get => Run.currentLanguage; set => Run.currentLanguage = value; }
    public static string DefaultLanguage { get => Run.defaultLanguage; set => Run.defaultLanguage = value; }
    public static string SourceLanguage { get => Run.sourceLanguage; set => Run.sourceLanguage = value; }
    /// <summary>The login reply's update mode is checked (an application update offered) only while set.</summary>
    public static bool IsCheckApkUpdate { get => Run.isCheckApkUpdate; set => Run.isCheckApkUpdate = value; }
    /// <summary>Seconds after the game start before the platform is told that the game is up.</summary>
    public static float GameUpDelay { get => Run.gameUpDelay; set => Run.gameUpDelay = value; }
    public static bool IsDelayedLoadingProgress { get => Run.isDelayedLoadingProgress; set => Run.isDelayedLoadingProgress = value; }
    public static float LoadingProgressStep { get => Run.loadingProgressStep; set => Run.loadingProgressStep = value; }
    public static float LoadingCompleteDelay { get => Run.loadingCompleteDelay; set => Run.loadingCompleteDelay = value; }
    public static float EnterGameDelay { get => Run.enterGameDelay; set => Run.enterGameDelay = value; }
    public static List<string> DisabledModules { get => Run.disabledModules; set => Run.disabledModules = value; }
    public static bool IsRelease { get => Run.isRelease; set => Run.isRelease = value; }
    public static ChannelType ChannelType { get => Run.channelType; set => Run.channelType = value; }
    public static List<string>? VersionParts { get => Run.versionParts; set => Run.versionParts = value; }
    public static List<string> LocalAssetVersion { get => Run.localAssetVersion; set => Run.localAssetVersion = value; }
    public static List<string> RemoteAssetVersion { get => Run.remoteAssetVersion; set => Run.remoteAssetVersion = value; }
    public static DateTime LaunchTime { get => Run.launchTime; set => Run.launchTime = value; }

    public static void Init()
    {
        AppVersion = Application.Version;
        UpdateFrameTime();
        IsStreamingAssetsMode = true;
        IsCheckAssetUpdate = false;
    }

    public static void UpdateFrameTime()
    {
        int rate = Application.TargetFrameRate;
        FrameTime = rate > 0 ? 1f / rate : 1f / 60f;
    }

    public static void SetReleaseInfo()
    {
        var version = VersionMgr.Instance;
        IsRelease = version.IsRelease;
        ChannelType = version.ChannelType;
        VersionParts = version.VersionParts;
    }

    private string appId = "";
    private bool isFileLogEnabled = true;
    private string appVersion = "null";
    private string editorOsVersion = "STANDALONE";
    private string editorImsi = "CMCC";
    private string? builtInConfigHash;
    private string? configInternalVersion;
    private string? configServerHash;
    private string? serverConfigFileName;
    private bool isStreamingAssetsMode = true;
    private bool isCheckAssetUpdate;
    private bool isEngineLogEnabled = true;
    private float frameTime = 1f / 60f;
    private bool isAssetZipReady = true;
    private (int Width, int Height) designResolution = (1080, 1920);
    private (int Width, int Height) uiDesignResolution = (1080, 1920);
    private (int Width, int Height) cameraDesignResolution = (1080, 1920);
    private bool allowBuiltInConfig;
    private bool useServerConfig;
    private bool isEngineSettingsApplied = true;
    private string javaBridgeClass = "com.orbit.engine.player.EnginePlayerActivity";
    private bool editorIsDebug = IsDebugBuild;
    private BuildType editorBuildType = IsDebugBuild ? BuildType.Debug : BuildType.Release;
    private int editorVersionCode = int.MaxValue;
    private bool editorInterstitialReady = true;
    private bool editorVideoAdReady = true;
    private bool isMultiLanguage = true;
    private string currentLanguage = "en";
    private string defaultLanguage = "en";
    private string sourceLanguage = "en";
    private bool isCheckApkUpdate = true;
    private float gameUpDelay = 0.5f;
    private bool isDelayedLoadingProgress = true;
    private float loadingProgressStep = 1f / 45f;
    private float loadingCompleteDelay = 0.5f;
    private float enterGameDelay = 0.5f;
    private List<string> disabledModules = new();
    private bool isRelease;
    private ChannelType channelType = ChannelType.LocalDebug;
    private List<string>? versionParts;
    private List<string> localAssetVersion;
    private List<string> remoteAssetVersion;
    private DateTime launchTime;
}
