using Engine.Platform;

namespace OrbitCore;

/// <summary>Application constants and switches, filled once at start-up.</summary>
public static class AppConst
{
    public static string AppId = "";
    public static bool IsFileLogEnabled = true;
    public static string AppVersion = "null";
    public static string EditorOsVersion = "STANDALONE";
    public static string EditorImsi = "CMCC";
    public static string? BuiltInConfigHash;
    public static string? ConfigInternalVersion;
    public static string? ConfigServerHash;
    public static string? ServerConfigFileName;
    public static bool IsStreamingAssetsMode = true;
    public static bool IsCheckAssetUpdate;
    public static bool IsEngineLogEnabled = true;
    public static float FrameTime = 1f / 60f;
    public static bool IsAssetZipReady = true;
    public static (int Width, int Height) DesignResolution = (1080, 1920);
    public static (int Width, int Height) UIDesignResolution = (1080, 1920);
    /// <summary>A third design-resolution field that nothing reads.</summary>
    public static (int Width, int Height) CameraDesignResolution = (1080, 1920);
    public static bool AllowBuiltInConfig;
    public static bool UseServerConfig;
    public static bool IsEngineSettingsApplied = true;
    public static string JavaBridgeClass = "com.orbit.engine.player.EnginePlayerActivity";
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
    public static bool EditorIsDebug = IsDebugBuild;
    public static BuildType EditorBuildType = IsDebugBuild ? BuildType.Debug : BuildType.Release;
    public static int EditorVersionCode = int.MaxValue;
    public static bool EditorInterstitialReady = true;
    public static bool EditorVideoAdReady = true;
    public static bool IsMultiLanguage = true;
    public static string CurrentLanguage = "en";
    public static string DefaultLanguage = "en";
    public static string SourceLanguage = "en";
    /// <summary>The login reply's update mode is checked (an application update offered) only while set.</summary>
    public static bool IsCheckApkUpdate = true;
    /// <summary>Seconds after the game start before the platform is told that the game is up.</summary>
    public static float GameUpDelay = 0.5f;
    public static bool IsDelayedLoadingProgress = true;
    public static float LoadingProgressStep = 1f / 45f;
    public static float LoadingCompleteDelay = 0.5f;
    public static float EnterGameDelay = 0.5f;
    public static List<string> DisabledModules = new();
    public static bool IsRelease;
    public static ChannelType ChannelType = ChannelType.LocalDebug;
    public static List<string>? VersionParts;
    private static readonly List<string> SharedAssetVersion = new() { "0", "0", "0" };
    public static List<string> LocalAssetVersion = SharedAssetVersion;
    public static List<string> RemoteAssetVersion = SharedAssetVersion;
    public static DateTime LaunchTime;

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
}
