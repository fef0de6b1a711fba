namespace OrbitCore;

/// <summary>The deployment's settings: ids, cipher key and IV, server addresses, bridge switches, start-up hooks.</summary>
public sealed class ChannelSettings
{
    private ChannelSettings() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static ChannelSettings Run => RunSlot<ChannelSettings>.GetOrMake(static () => new ChannelSettings());

    public static string AppId { get => Run.appId; set => Run.appId = value; }
    /// <summary>16 ASCII letters and digits; the default AES key of every enciphered file.</summary>
    public static string AesKey { get => Run.aesKey; set => Run.aesKey = value; }
    /// <summary>16 ASCII letters and digits; the default AES IV of every enciphered file.</summary>
    public static string AesIv { get => Run.aesIv; set => Run.aesIv = value; }
    /// <summary>Secure WebSocket base addresses of the game server.</summary>
    public static List<string> ServerUrls { get => Run.serverUrls; set => Run.serverUrls = value; }
    public static string ProductionPath { get => Run.productionPath; set => Run.productionPath = value; }
    public static string TestPath { get => Run.testPath; set => Run.testPath = value; }
    /// <summary>SHA-256 hex thumbprint of the one server certificate trusted besides normal validation; empty: none.</summary>
    public static string ServerCertThumbprint { get => Run.serverCertThumbprint; set => Run.serverCertThumbprint = value; }
    /// <summary>Base address of the HTTP endpoints (remote settings, hot update).</summary>
    public static string HttpBaseUrl { get => Run.httpBaseUrl; set => Run.httpBaseUrl = value; }
    /// <summary>Code that unlocks the debug panel's settings.</summary>
    public static string DebugSettingsCode { get => Run.debugSettingsCode; set => Run.debugSettingsCode = value; }
    /// <summary>Prefix of every Android bridge method name.</summary>
    public static string MethodPrefix { get => Run.methodPrefix; set => Run.methodPrefix = value; }
    public static bool IsOfflineLogin { get => Run.isOfflineLogin; set => Run.isOfflineLogin = value; }
    public static bool IsBuiltInOfflineData { get => Run.isBuiltInOfflineData; set => Run.isBuiltInOfflineData = value; }
    public static bool IsQueryBuildType { get => Run.isQueryBuildType; set => Run.isQueryBuildType = value; }
    /// <summary>Platform and bridge implementations to use instead of the defaults.</summary>
    public static List<object> Implementations { get => Run.implementations; set => Run.implementations = value; }
    public static Action? BeforeFrameworkHook { get => Run.beforeFrameworkHook; set => Run.beforeFrameworkHook = value; }
    public static Action? AfterRegistrationHook { get => Run.afterRegistrationHook; set => Run.afterRegistrationHook = value; }
    public static Action? GameEnterHook { get => Run.gameEnterHook; set => Run.gameEnterHook = value; }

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

    private string appId = "";
    private string aesKey = "";
    private string aesIv = "";
    private List<string> serverUrls = new();
    private string productionPath = "/zq6-pro/websocket/";
    private string testPath = "/zq6-test/websocket/";
    private string serverCertThumbprint = "";
    private string httpBaseUrl = "";
    private string debugSettingsCode = "";
    private string methodPrefix = "vexa";
    private bool isOfflineLogin = true;
    private bool isBuiltInOfflineData;
    private bool isQueryBuildType = true;
    private List<object> implementations = new();
    private Action? beforeFrameworkHook;
    private Action? afterRegistrationHook;
    private Action? gameEnterHook;
}
