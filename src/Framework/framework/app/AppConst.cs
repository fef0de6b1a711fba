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
    public static bool EditorIsDebug = true;
    public static BuildType EditorBuildType = BuildType.Debug;
    public static int EditorVersionCode = int.MaxValue;
    public static bool EditorInterstitialReady = true;
    public static bool EditorVideoAdReady = true;
    public static bool IsMultiLanguage = true;
    public static string CurrentLanguage = "en";
    public static string DefaultLanguage = "en";
    public static string SourceLanguage = "en";
    public static bool IsCheckApkUpdate = true;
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
