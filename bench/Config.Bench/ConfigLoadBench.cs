using AssetBuild;
using BenchmarkDotNet.Attributes;
using OrbitCore;
using ProjectApp.Data;
using TestSupport;

namespace Config.Bench;

/// <summary>
/// The client phase over the authored tables: every client table read from its enciphered file, deciphered,
/// parsed and indexed (goal under 20 ms). Baselines in the same run: deciphering the file alone, and
/// deciphering plus parsing it into the table dictionary. Also the board save, which a merge repeats about
/// fifty times (a preference write of the 5 by 5 grid as JSON).
/// </summary>
[MemoryDiagnoser]
public class ConfigLoadBench : HostBench
{
    private string _clientFile = "";
    private string _clientText = "";
    private readonly GridValueData[,] _grid = new GridValueData[5, 5];

    [GlobalSetup]
    public void Setup()
    {
        var resources = OpenHost("config-bench", firstScene: null).ResourcesPath;
        var settings = CipherSettings.Load(RepoPaths.Assets("settings", "deployment.json"));
        var build = new ConfigBuilder(settings.AesKey, settings.AesIv).Build(RepoPaths.Assets("config"), resources);
        _clientFile = build.ClientFile;
        _clientText = File.ReadAllText(_clientFile);

        AesKeyHolder.Install(settings.AesKey, settings.AesIv);
        AppConst.ConfigInternalVersion = AppConst.BuiltInConfigHash = AppConst.ConfigServerHash = build.Stamp;
        // Every load reads the file, as the first load of a launch does.
        ConfigParserHooks.LoadBuiltInText = path => File.ReadAllText(Path.Combine(resources, path + ConfigBuilder.TableExtension));
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++) _grid[x, y] = new GridValueData(x + y + 1, (x + y) % 7 == 0);
    }

    [GlobalCleanup]
    public void Cleanup() => CloseHost();

    [Benchmark(Baseline = true)]
    public int DecipherClientFile() => JsonEncryptUtil.DecryptText(_clientFile, _clientText, "").Length;

    [Benchmark]
    public int DecipherAndParseClientFile() => SerializeUtil.ToDicLocal(JsonEncryptUtil.DecryptText(_clientFile, _clientText, ""))!.Count;

    [Benchmark]
    public int LoadAllClientTables()
    {
        ConfigMgr.Instance.Dispose();
        ConfigTableRegistry.Register();
        ConfigMgr.Instance.LoadClientConfigs();
        if (!ConfigMgr.Instance.IsClientLoaded) throw new InvalidOperationException("The client tables did not load.");
        return LevelVOModel.Instance.GetCount();
    }

    [Benchmark]
    public void SaveBoardGrid() => PrefsUtil.SetObject("Player_gridValueArray", _grid);
}
