/*
 * Builds the authored config tables with the real build tool, loads them through the game's own
 * config manager, and checks that the content keeps the rules listed in the tests. The constructor
 * does the build and load into a temporary host, so each test starts from freshly loaded tables.
 * Most tests then read the static model instances, which the constructor must have filled first. A
 * failure here usually points to the authored data or to a mismatch between the builder and the
 * loader.
 */
using System.Reflection;
using AssetBuild;
using OrbitCore;
using ProjectApp.Data;
using TestSupport;

namespace Config.Tests;

/// <summary>The tables authored under assets/config, built by the build tool and loaded the way the game loads them.</summary>
public sealed class AuthoredDataTests : IDisposable
{
    /// <summary>
    /// The host is told not to install a key, because the constructor installs the one from the
    /// deployment settings that the tables are enciphered with.
    /// </summary>
    private readonly ConfigTestHost _host = new(installKey: false);
    private readonly ConfigBuilder.Result _build;

    /// <summary>
    /// The order matters: the files must exist and the key must be installed before loading, and
    /// the tables must be registered before the manager initialises and reads them. xUnit creates a
    /// new instance for each test, so all of this runs once per test.
    /// </summary>
    public AuthoredDataTests()
    {
        var assets = Path.Combine(RepoRoot(), "assets");
        var settingsFile = Path.Combine(assets, "settings", "deployment.json");
        var buildSettings = AssetBuild.CipherSettings.Load(settingsFile);
        _build = new ConfigBuilder(buildSettings.AesKey, buildSettings.AesIv).Build(Path.Combine(assets, "config"), _host.ResourcesPath);

        // The game reads the key through its own settings reader: both must agree.
        var runtime = OrbitCore.DeploymentSettings.Load(settingsFile);
        Assert.True(AesKeyHolder.Install(runtime.AesKey, runtime.AesIv));

        ConfigTestHost.SetVersions(ConfigVOVersion.InternalVersion, ConfigVOVersion.InternalVersion);
        ConfigTableRegistry.Register();
        ConfigMgr.Instance.Init();
        ConfigMgr.Instance.LoadClientConfigs();
    }

    public void Dispose() => _host.Dispose();

    private static string RepoRoot() => RepoPaths.Root;

    [Fact]
    public void Every_table_loads_from_the_built_files_without_an_error()
    {
        Assert.True(ConfigVOVersion.IsStamp(_build.Stamp));
        Assert.Equal(_build.Stamp, ConfigVOVersion.InternalVersion);
        // Two local and sixteen client tables make up the 18 configs counted below; the pair of
        // loads reported by the host is one per file kind, not one per table.
        Assert.Equal((2, 16), (_build.LocalTables, _build.ClientTables));
        Assert.Empty(_host.Errors);
        Assert.Equal((1, 1, 0), (_host.LocalLoaded, _host.ClientLoaded, _host.ParseErrors));
        Assert.Equal(18, ConfigMgr.Instance.Configs.Count);
        foreach (var model in ConfigMgr.Instance.Configs)
            Assert.True(((BaseVOModel)model).GetCount() > 0, ((BaseVOModel)model).VOName + " has no rows");
    }

    [Fact]
    public void The_start_up_stamp_names_the_built_files_with_the_export_identifier()
    {
        // Init overwrites these two static values, so they are saved here and put back in the
        // finally block even when an assertion fails.
        string internalVersion = AppConst.ConfigInternalVersion!, builtIn = AppConst.BuiltInConfigHash!;
        try
        {
            ProjectApp.ConfigVersionStamp.Init();
            // The stamp found at start-up must equal the identifier in the built client file's
            // name. A change to the authored tables that alters the stamp needs these literals
            // updated too.
            Assert.Equal(("168c13579db55884f394a7d16b0a074e", "168c13579db55884f394a7d16b0a074e"), (AppConst.ConfigInternalVersion, AppConst.BuiltInConfigHash));
            Assert.Equal("Client_168c13579db55884f394a7d16b0a074e.bytes", Path.GetFileName(_build.ClientFile));
        }
        finally { (AppConst.ConfigInternalVersion, AppConst.BuiltInConfigHash) = (internalVersion, builtIn); }
    }

    [Fact]
    public void Building_again_writes_nothing_and_keeps_the_stamp()
    {
        var settingsPath = Path.Combine(RepoRoot(), "assets", "settings", "deployment.json");
        var settings = AssetBuild.CipherSettings.Load(settingsPath);
        // Builds into the folder the constructor has already filled, so unchanged tables must
        // produce no writes.
        var again = new ConfigBuilder(settings.AesKey, settings.AesIv).Build(Path.Combine(RepoRoot(), "assets", "config"), _host.ResourcesPath);
        Assert.Equal(_build.Stamp, again.Stamp);
        Assert.Equal(0, again.Written);
    }

    [Fact]
    public void Advert_rows_exist_for_every_slot()
    {
        // The second argument of Range is a count, so the slots checked are 1 to 8 and 2000 to
        // 2004.
        foreach (var id in Enumerable.Range(1, 8).Concat(Enumerable.Range(2000, 5)))
            Assert.False(string.IsNullOrEmpty(AdSwitchVOModel.Instance.GetVO(id)?.adPlacement), "AdSwitch " + id);
        Assert.NotNull(InsterstitialVOModel.Instance.GetFirstVO());
    }

    [Fact]
    public void Level_rows_meet_the_board_rules()
    {
        var rows = LevelVOModel.Instance.GetVOList();
        Assert.True(rows[0].id <= 1);
        // The last row carries -1 in place of a score, which is why the positive score check in
        // the loop leaves it out.
        Assert.Equal(-1, rows[^1].score);
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // Strictly rising ids rule out duplicates as well as rows out of order.
            if (i > 0) Assert.True(r.id > rows[i - 1].id);
            if (i < rows.Count - 1) Assert.True(r.score > 0);
            Assert.Equal(3, r.randomRewardProbability!.Length);
            foreach (var card in new[] { r.card1, r.card2, r.card3, r.card4 }) Assert.Equal(2, card!.Length);
            foreach (var large in new[] { r.card1DiamondLarge, r.card2DiamondLarge, r.card3DiamondLarge, r.card4DiamondLarge }) Assert.Equal(2, large!.Length);
            Assert.True(r.flopCardType!.Length >= 4 && r.flopCardLarge!.Length >= 4);
            Assert.InRange(r.randomRewardNumberProbability, 0, 100);
        }
    }

    [Fact]
    public void Gift_tasks_and_skins_refer_to_gift_games()
    {
        // ToDictionary throws on a repeated id, so this line also proves that gift game ids are
        // unique.
        var games = GiftVOModel.Instance.GetVOList().ToDictionary(g => g.id);
        Assert.Contains(games.Values, g => g.gameSwitch);
        foreach (var task in GiftRedeemVOModel.Instance.GetVOList())
        {
            // A gold exchange belongs to the exchange strip, not to a game's task list.
            if (task.type == 4) Assert.False(games.TryGetValue(task.gameid, out var g) && g.gameSwitch, "gold exchange " + task.id);
            else Assert.Contains(task.gameid, games.Keys);
            Assert.InRange(task.type, 1, 4);
            Assert.Equal(2, task.initialRanking!.Length);
            Assert.Equal(2, task.randomAddPeople!.Length);
        }
        Assert.Contains(GiftRedeemVOModel.Instance.GetVOList(), t => t.type == 4);
        var skins = HeroSkinVOModel.Instance.GetVOList();
        // Holds the games whose run of skins has begun. An id is added only where a run starts, so
        // game ids 1, 1, 2, 1 fail at the last row, because 1 is already in the set.
        var seen = new HashSet<int>();
        for (int i = 0; i < skins.Count; i++)
        {
            // The indexer throws for an unknown game, so a skin must name a game that exists and
            // is switched on.
            Assert.True(games[skins[i].gameId].gameSwitch);
            if (i == 0 || skins[i].gameId != skins[i - 1].gameId) Assert.True(seen.Add(skins[i].gameId), "skins of one game must be together");
        }
        Assert.Equal(0, HeroSkinPuzzleVOModel.Instance.GetLastVO()!.probability);
    }

    [Fact]
    public void Reward_bands_start_at_zero()
    {
        // The first row must begin at zero so that the smallest amounts still fall within a band.
        Assert.Equal(0f, DiamondRewardVOModel.Instance.GetFirstVO()!.diamondNumber);
        Assert.Equal(0, GoldRewardVOModel.Instance.GetFirstVO()!.goldNumber);
        Assert.Equal(2, ZQCoinVOModel.Instance.GetFirstVO()!.rewardRange!.Length);
    }

    [Fact]
    public void Every_named_text_key_has_english_and_chinese()
    {
        // Reads the keys by reflection, so a new constant is checked without touching this test.
        // GetRawConstantValue works only on const fields; a static readonly field in the class
        // would make it throw.
        var keys = typeof(LangueVOSKey).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!);
        foreach (var key in keys)
            foreach (var language in new[] { LangueVOField.en, LangueVOField.zh, LangueVOField.zh_CN })
                Assert.False(string.IsNullOrWhiteSpace(LangueVOModel.Instance.GetStringByFieldKey(key, language)), key + " " + language);
        var columns = typeof(LangueVOField).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!);
        // The first argument is the superset: the table may have extra language columns, but each
        // named column must exist in it.
        Assert.Subset(LangueVOModel.Instance.GetFieldNames()!.ToHashSet(), columns.ToHashSet());
        // Checked last so that errors logged by the lookups above are caught too.
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void The_typed_statics_come_from_the_tables()
    {
        // The three weights add up to 10000.
        Assert.Equal(new[] { 2500, 5000, 2500 }, GlobalVOStatic.probability);
        Assert.Equal(1.5f, GlobalVOStatic.buttonDelayTime);
        Assert.True(GlobalVOStatic.openNewbieGuide);
        Assert.StartsWith("https://", GlobalVOStatic.FacebookWeb);
        Assert.StartsWith("https://", AppCommonVOStatic.PrivacyPolicyLink);
        Assert.Equal(10000, AppCommonVOStatic.CoinsLimitValue);
    }
}
