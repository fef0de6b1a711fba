/*
 * Builds the surroundings a configuration test needs and turns what the loader does into lists and
 * counters. The constructor starts the engine host first, because its folders supply the paths,
 * then installs the key that the file writers encrypt with, resets static state, wraps the
 * built-in load hook and subscribes to the dispatcher. Tests then call the writers and setters
 * before starting a load. Hook, key and caches are static and would leak into the next test, so
 * `Dispose` must run.
 */
using Engine;
using Engine.Logging;
using OrbitCore;
using TestSupport;

namespace Config.Tests;

/// <summary>
/// An engine host in a temporary folder with a fresh random cipher key, the log captured, the configuration
/// statics reset and the load messages, net states and analytics events recorded.
/// </summary>
public sealed class ConfigTestHost : IDisposable
{
    /// <summary>
    /// Serves as both the built-in and the server version by default, so a test that sets no
    /// versions reads built-in files.
    /// </summary>
    public const string Stamp = "0123456789abcdef0123456789abcdef";

    private readonly EngineTestHost _engine;
    public readonly List<NetState> NetStates = new();
    public readonly RecordingChannel Channel = new();
    public readonly List<string> BuiltInReads = new();
    public int LocalLoaded, ClientLoaded, ParseErrors;

    /// <summary>
    /// Captured by the field initialiser, before the constructor replaces the hook. Taken any
    /// later, it would hold the wrapper, which would then call itself without end.
    /// </summary>
    private readonly Func<string, string?> _defaultLoad = ConfigParserHooks.LoadBuiltInText;

    public ConfigTestHost(bool installKey = true)
    {
        _engine = new EngineTestHost("config-tests");
        Directory.CreateDirectory(ResourcesPath);
        if (installKey) AesKeyHolder.Install(RandomKeyText(), RandomKeyText());

        // The caches are static, so tables read by an earlier test could otherwise be served here
        // without a read.
        ResetStatics();
        SetVersions(Stamp, Stamp);
        SetServerUrls(allWss: true);
        ConfigParserHooks.LoadBuiltInText = path =>
        {
            // Recorded before the real load, so an attempt that finds no file counts as a read
            // too.
            BuiltInReads.Add(path);
            return _defaultLoad(path);
        };
        RootObjectConst.ChannelRoot = null;
        // Qualified because `Channel` alone means the recording field of this class.
        OrbitCore.Channel.Init(Channel);
        // The cast needs a `NetState` payload; a message sent with null would throw here.
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, state => NetStates.Add((NetState)state!));
        AppDispatcher.Instance.AddListener(AppMsg.LocalConfigsLoaded, _ => LocalLoaded++);
        AppDispatcher.Instance.AddListener(AppMsg.ConfigsLoaded, _ => ClientLoaded++);
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, _ => ParseErrors++);
    }

    /// <summary>16 random ASCII letters and digits.</summary>
    public static string RandomKeyText()
    {
        // Sixteen ASCII characters give sixteen bytes, the size of an AES block and of an AES-128
        // key.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return string.Create(16, 0, static (span, _) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = alphabet[Random.Shared.Next(alphabet.Length)];
        });
    }

    public EngineHost Host => _engine.Host;
    public string Folder => _engine.Folder;
    public string ResourcesPath => _engine.ResourcesPath;
    public string PersistentPath => _engine.PersistentPath;
    public List<(string Message, LogType Type)> Log => _engine.Log;

    public List<string> Events => Channel.Events;

    /// <summary>Sets the game-server addresses, which choose the download folder of the client tables.</summary>
    public static void SetServerUrls(bool allWss)
        => ChannelSettings.ServerUrls = new List<string> { allWss ? "wss://127.0.0.1:1" : "ws://127.0.0.1:1" };

    public IEnumerable<string> Errors => _engine.Errors;

    /// <summary>
    /// Counts log entries that contain the text, not occurrences within an entry. A short fragment
    /// such as "SerializeError:" therefore matches the errors of several tables.
    /// </summary>
    public int CountErrors(string text) => Errors.Count(e => e.Contains(text, StringComparison.Ordinal));

    /// <summary>Writes a built-in table file ("Data/Config/Local_" or "Client_" + stamp) holding the given tables.</summary>
    public void WriteBuiltIn(bool local, string tablesJson, string stamp = Stamp)
        => WriteBuiltInText(local, JsonEncryptUtil.EncryptText("", "{\"value\":" + tablesJson + "}", ""), stamp);

    /// <summary>
    /// Writes the text as given, without encryption, so a test can supply damaged content. The file
    /// ends in .bytes, but the paths in `BuiltInReads` have no extension.
    /// </summary>
    public void WriteBuiltInText(bool local, string fileText, string stamp = Stamp)
    {
        var path = Path.Combine(ResourcesPath, "Data", "Config", (local ? "Local_" : "Client_") + stamp + ".bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, fileText);
    }

    /// <summary>Sets the configuration versions as the start-up and the login would.</summary>
    public static void SetVersions(string builtIn, string? server, string? serverFileName = null)
    {
        // The choice of file rests on comparing these: an equal server version selects the
        // built-in file, a different one the download named by `serverFileName`, and null leaves
        // no download to choose.
        AppConst.ConfigInternalVersion = builtIn;
        AppConst.BuiltInConfigHash = builtIn;
        AppConst.ConfigServerHash = server;
        AppConst.ServerConfigFileName = serverFileName;
    }

    private static void ResetStatics()
    {
        JsonConfigParser.ClearLocalCache();
        JsonConfigParser.ClearClientCache();
        ProjectApp.Data.ConfigVOVersion.Reset();
    }

    public void Dispose()
    {
        // The hook goes back first, so nothing later calls into this host; the engine host goes
        // last.
        ConfigParserHooks.LoadBuiltInText = _defaultLoad;
        ResetStatics();
        AesKeyHolder.Clear();
        _engine.Dispose();
    }
}
