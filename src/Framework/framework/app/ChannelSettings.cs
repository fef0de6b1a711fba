namespace OrbitCore;

/// <summary>The deployment's settings: ids, cipher key and IV, server addresses, bridge switches, start-up hooks.</summary>
public static class ChannelSettings
{
    public static string AppId = "";
    /// <summary>16 ASCII letters and digits; the default AES key of every enciphered file.</summary>
    public static string AesKey = "";
    /// <summary>16 ASCII letters and digits; the default AES IV of every enciphered file.</summary>
    public static string AesIv = "";
    /// <summary>Secure WebSocket base addresses of the game server.</summary>
    public static List<string> ServerUrls = new();
    public static string ProductionPath = "/zq6-pro/websocket/";
    public static string TestPath = "/zq6-test/websocket/";
    /// <summary>SHA-256 hex thumbprint of the one server certificate trusted besides normal validation; empty: none.</summary>
    public static string ServerCertThumbprint = "";
    /// <summary>Base address of the HTTP endpoints (remote settings, hot update).</summary>
    public static string HttpBaseUrl = "";
    /// <summary>Code that unlocks the debug panel's settings.</summary>
    public static string DebugSettingsCode = "";
    /// <summary>Prefix of every Android bridge method name.</summary>
    public static string MethodPrefix = "vexa";
    public static bool IsOfflineLogin = true;
    public static bool IsBuiltInOfflineData;
    public static bool IsQueryBuildType = true;
    /// <summary>Platform and bridge implementations to use instead of the defaults.</summary>
    public static List<object> Implementations = new();
    public static Action? BeforeFrameworkHook;
    public static Action? AfterRegistrationHook;
    public static Action? GameEnterHook;

    /// <summary>Copies the deployment values.</summary>
    public static void Apply(DeploymentSettings settings)
    {
        AppId = settings.AppId;
        AesKey = settings.AesKey;
        AesIv = settings.AesIv;
        ServerUrls = settings.BuildServerUrls();
        HttpBaseUrl = settings.HttpBaseUrl;
        DebugSettingsCode = settings.DebugSettingsCode;
        ServerCertThumbprint = settings.ServerCertThumbprint;
    }
}
