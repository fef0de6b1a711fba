/*
 * Drives `ConfigMgr` through its local and client load phases against files written to a temporary
 * folder. The constructor registers five tables on shared singletons: AppLocal and Langue belong
 * to the local phase, Level, AdSwitch and Gift to the client phase. A test writes its files, sets
 * the versions and switches, then starts a phase. The assertions follow directly, because the
 * outcome has to be known when the call returns. What happened is read from `ConfigTestHost`,
 * which records built-in reads, completion messages, net states, analytics events and logged
 * errors.
 */
using OrbitCore;
using ProjectApp.Data;

namespace Config.Tests;

/// <summary>The two load phases: which file each reads, their completion messages and how they report failures.</summary>
public sealed class ConfigLoadingTests : IDisposable
{
    /// <summary>
    /// Differs from `ConfigTestHost.Stamp`, and that difference is what sends the client phase to
    /// the downloaded file instead of the built-in one.
    /// </summary>
    private const string ServerVersion = "20240101.3";
    /// <summary>
    /// Holds one row for each client table. It must start with the opening brace directly, because
    /// some tests cut that character off with `ClientTables[1..]` to put a version property in
    /// front. The score of -1 lets a test tell these rows from those of another file.
    /// </summary>
    private const string ClientTables = "{\"Level\":[{\"id\":1,\"score\":-1}],\"AdSwitch\":[{\"id\":1,\"adSwitch\":true}],\"Gift\":[{\"id\":5}]}";
    private const string LocalTables = "{\"AppLocal\":[{\"id\":1,\"value\":3}],\"Langue\":[{\"id\":1,\"key\":\"A\",\"en\":\"a\"}]}";

    /// <summary>
    /// The field initialiser runs before the constructor body, so the parser caches are already
    /// cleared and the key installed when the tables are registered.
    /// </summary>
    private readonly ConfigTestHost _host = new();

    public ConfigLoadingTests()
    {
        // Three of these five are client tables. The counts of 3 and 5 asserted below depend on
        // this list, so adding a table here changes them.
        var mgr = ConfigMgr.Instance;
        mgr.RegisterConfig("AppLocal", AppLocalVOModel.Instance);
        mgr.RegisterConfig("Level", LevelVOModel.Instance);
        mgr.RegisterConfig("AdSwitch", AdSwitchVOModel.Instance);
        mgr.RegisterConfig("Langue", LangueVOModel.Instance);
        mgr.RegisterConfig("Gift", GiftVOModel.Instance);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The folder follows the server address rule and the name is "W" plus the version, for example
    /// Data/Config/WssConfig/W20240101.3.bytes under the persistent path.
    /// </summary>
    private string DownloadedFile(bool wss, string version = ServerVersion)
        => Path.Combine(_host.PersistentPath, "Data", "Config", wss ? "WssConfig" : "ObsoleteConfig", "W" + version + ".bytes");

    /// <summary>
    /// Encrypts with the key installed at that moment, so a test that wants a key mismatch must
    /// change the key after writing. Unlike the built-in writer, it passes the path and the server
    /// version to the encryption.
    /// </summary>
    private void WriteDownloaded(string path, string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonEncryptUtil.EncryptText(path, json, ServerVersion));
    }

    /// <summary>
    /// Compares whole lists, so a second net state or event fails the test too. A phase reports one
    /// time however many of its tables failed. The parse error message counts for both kinds of
    /// failure; only the net state and the event name tell them apart.
    /// </summary>
    private void AssertReported(NetState netState, string analyticsEvent)
    {
        Assert.Equal(new[] { netState }, _host.NetStates);
        Assert.Equal(new[] { analyticsEvent }, _host.Events);
        Assert.Equal(1, _host.ParseErrors);
    }

    /// <summary>
    /// Two tables are loaded from one recorded read, so they share the file. The client file is not
    /// written, and Level stays empty because `Init` alone leaves the client phase unstarted.
    /// </summary>
    [Fact]
    public void The_local_phase_reads_only_the_local_tables_once_and_completes_in_init()
    {
        _host.WriteBuiltIn(local: true, LocalTables);
        ConfigMgr.Instance.Init();

        Assert.Equal(1, _host.LocalLoaded);
        Assert.True(ConfigMgr.Instance.IsLocalLoaded);
        Assert.False(ConfigMgr.Instance.IsClientLoadStarted);
        Assert.Equal(new[] { "Data/Config/Local_" + ConfigTestHost.Stamp }, _host.BuiltInReads);
        Assert.Equal(3, AppLocalVOModel.Instance.GetVO(1)!.value);
        Assert.Equal(1, LangueVOModel.Instance.GetCount());
        Assert.Equal(0, LevelVOModel.Instance.GetCount());
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void With_the_built_in_version_the_client_phase_reads_the_built_in_file_once()
    {
        _host.WriteBuiltIn(local: false, ClientTables);
        // A decoy of the same version with an empty Level table. If the loader preferred it, row 1
        // would be missing; finding score -1 shows that equal versions select the built-in file.
        WriteDownloaded(DownloadedFile(wss: true, ConfigTestHost.Stamp), "{\"version\":\"x\",\"Level\":[]}");
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ConfigTestHost.Stamp, "W" + ConfigTestHost.Stamp);
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(new[] { "Data/Config/Client_" + ConfigTestHost.Stamp }, _host.BuiltInReads);
        Assert.Equal(-1, LevelVOModel.Instance.GetVO(1)!.score);
        Assert.Equal(1, _host.ClientLoaded);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Addresses with wss lead to WssConfig and those with ws to ObsoleteConfig. The file is
    /// written only to the expected folder, so looking in the other one would leave the phase
    /// incomplete.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newer_server_version_reads_the_downloaded_file_of_the_url_rule(bool allWss)
    {
        ConfigTestHost.SetServerUrls(allWss);
        // A downloaded file carries its version beside the tables, while a built-in file wraps the
        // tables in "value". Dropping the first brace of `ClientTables` joins both parts into one
        // object.
        WriteDownloaded(DownloadedFile(allWss), "{\"version\":\"" + ServerVersion + "\"," + ClientTables[1..]);
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ServerVersion, "W" + ServerVersion);
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Empty(_host.BuiltInReads);
        Assert.Equal(1, _host.ClientLoaded);
        Assert.Equal(5, GiftVOModel.Instance.GetFirstVO()!.id);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The content is encrypted properly but has the built-in layout, so it fails at conversion and
    /// not at decryption. The conversion error is logged one time, then each of the three client
    /// tables logs its own `SerializeError`, and still a single report goes out.
    /// </summary>
    [Fact]
    public void A_downloaded_file_without_version_fails_with_one_serialisation_report()
    {
        WriteDownloaded(DownloadedFile(wss: true), "{\"value\":" + ClientTables + "}");
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ServerVersion, "W" + ServerVersion);
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(1, _host.CountErrors("[SerializeUtil] ToDicClient is null."));
        Assert.Equal(3, _host.CountErrors("SerializeError:"));
        AssertReported(NetState.ConfigSerializeError, "config_serializeerror");
        Assert.Equal(0, _host.ClientLoaded);
        Assert.False(ConfigMgr.Instance.IsClientLoaded);
    }

    /// <summary>
    /// The cases fail at different depths: text that was never encrypted, an object without a
    /// version, and an object with a version but without Level and Gift. In each, the built-in file
    /// replaces the download as a whole, and because the fallback succeeds, the failure is logged
    /// but not reported to the player-facing state or analytics.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("{\"value\":{}}")]
    [InlineData("{\"version\":\"1\",\"AdSwitch\":[]}")]
    public void A_downloaded_file_that_does_not_load_gives_way_to_the_allowed_built_in_file(string downloaded)
    {
        _host.WriteBuiltIn(local: false, ClientTables);
        var path = DownloadedFile(wss: true);
        // JSON cases go through encryption; the other text is written raw so that reading the file
        // already fails.
        if (downloaded.StartsWith('{')) WriteDownloaded(path, downloaded);
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, downloaded);
        }
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ServerVersion, "W" + ServerVersion);
        // Must be set before the load starts, since the fallback is decided during that call.
        AppConst.AllowBuiltInConfig = true;
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(1, _host.CountErrors("[JsonConfigParser]EngineLoadConfig Exception: "));
        Assert.Equal(new[] { "Data/Config/Client_" + ConfigTestHost.Stamp }, _host.BuiltInReads);
        Assert.Equal(-1, LevelVOModel.Instance.GetVO(1)!.score);
        Assert.Equal(5, GiftVOModel.Instance.GetFirstVO()!.id);
        Assert.Equal(1, _host.ClientLoaded);
        Assert.Empty(_host.NetStates);
        Assert.Equal(0, _host.ParseErrors);
    }

    /// <summary>
    /// A good built-in file is present on purpose: the empty read list then proves that it was left
    /// alone because the fallback is not allowed, not because it was missing.
    /// </summary>
    [Fact]
    public void Without_the_fallback_a_downloaded_file_that_does_not_load_ends_with_no_config()
    {
        _host.WriteBuiltIn(local: false, ClientTables);
        var path = DownloadedFile(wss: true);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "not base64 at all!");
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ServerVersion, "W" + ServerVersion);
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(1, _host.CountErrors("[JsonConfigParser]EngineLoadConfig Exception: "));
        Assert.Equal(1, _host.CountErrors("[JsonConfigParser]Error: No Read Any Config!"));
        Assert.Empty(_host.BuiltInReads);
        Assert.Equal(0, _host.ClientLoaded);
        AssertReported(NetState.ConfigParseError, "config_parseerror");
    }

    /// <summary>
    /// With no file to read, each of the three client tables logs its own error, whereas a present
    /// but damaged download logs it one time. The report stays single in both cases.
    /// </summary>
    [Fact]
    public void No_file_at_all_logs_for_every_client_table_and_never_completes()
    {
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ServerVersion, "W" + ServerVersion);
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(3, _host.CountErrors("[JsonConfigParser]Error: No Read Any Config!"));
        Assert.Equal(0, _host.ClientLoaded);
        AssertReported(NetState.ConfigParseError, "config_parseerror");
    }

    /// <summary>
    /// A null server version means no download can be chosen. That is logged as an exception, but
    /// with the fallback allowed the phase still completes and no net state is sent.
    /// </summary>
    [Fact]
    public void No_server_version_is_logged_and_the_built_in_file_is_the_allowed_fallback()
    {
        _host.WriteBuiltIn(local: false, ClientTables);
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, null);
        AppConst.AllowBuiltInConfig = true;
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(1, _host.CountErrors("[JsonConfigParser]EngineLoadConfig Exception: AppConst.ConfigServerHash is null"));
        Assert.Equal(1, _host.ClientLoaded);
        Assert.Empty(_host.NetStates);
    }

    /// <summary>
    /// Two local tables need this file, yet it is read and logged one time, so the failure is
    /// shared between them. `Init` still sets `IsInit`, while the local completion message is
    /// withheld.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("QUJD")]
    [InlineData("")]
    public void A_damaged_built_in_file_is_reported_once_and_start_up_goes_on(string fileText)
    {
        _host.WriteBuiltInText(local: true, fileText);
        ConfigMgr.Instance.Init();

        Assert.Equal(1, _host.CountErrors("[JsonConfigParser] ParseReadConfig is error, assetPath = Data/Config/Local_" + ConfigTestHost.Stamp));
        AssertReported(NetState.ConfigParseError, "config_parseerror");
        Assert.Equal(0, _host.LocalLoaded);
        Assert.True(ConfigMgr.Instance.IsInit);
        Assert.Single(_host.BuiltInReads);
    }

    [Fact]
    public void A_file_of_another_key_is_reported_as_a_parse_error()
    {
        _host.WriteBuiltIn(local: true, LocalTables);
        // The order matters: the file is encrypted with the host's key first, and only then are
        // new random texts installed, so `Init` decrypts with the wrong ones.
        AesKeyHolder.Install(ConfigTestHost.RandomKeyText(), ConfigTestHost.RandomKeyText());
        ConfigMgr.Instance.Init();
        AssertReported(NetState.ConfigParseError, "config_parseerror");
        Assert.Equal(0, _host.LocalLoaded);
    }

    /// <summary>
    /// No file is written, so the loader finds nothing. The failure must come out as a report
    /// before `Init` returns.
    /// </summary>
    [Fact]
    public void A_missing_built_in_file_is_reported_instead_of_waiting_forever()
    {
        ConfigMgr.Instance.Init();
        AssertReported(NetState.ConfigParseError, "config_parseerror");
        Assert.Equal(1, _host.CountErrors("ParseError: Built-in configuration file not found: Data/Config/Local_"));
        Assert.Equal(0, _host.LocalLoaded);
    }

    /// <summary>
    /// No versions are set here, because the host starts with equal ones and the built-in file is
    /// read. The text in AdSwitch's "score" shows that a property unknown to the row record is
    /// ignored whatever its type. Two tables keep their rows, but one failure out of three is
    /// enough to withhold the completion message.
    /// </summary>
    [Fact]
    public void A_table_missing_from_the_file_fails_alone_and_the_others_load()
    {
        _host.WriteBuiltIn(local: false, "{\"Level\":[{\"id\":1}],\"AdSwitch\":[{\"id\":1,\"score\":\"not a row field\"}]}");
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(1, LevelVOModel.Instance.GetCount());
        Assert.Equal(1, AdSwitchVOModel.Instance.GetCount());
        Assert.Equal(1, _host.CountErrors("ConfigName: Gift SerializeError: The configuration file has no table Gift."));
        AssertReported(NetState.ConfigSerializeError, "config_serializeerror");
        Assert.Equal(0, _host.ClientLoaded);
        Assert.Equal(1, _host.CountErrors("[ConfigMgr] The client configuration is incomplete: 1 of 3 tables did not load."));
    }

    /// <summary>
    /// Here "score" is a field of the row, so text in place of a number fails, unlike the unknown
    /// field in AdSwitch above.
    /// </summary>
    [Fact]
    public void Rows_that_do_not_fit_the_row_record_are_a_serialisation_error()
    {
        _host.WriteBuiltIn(local: false, "{\"Level\":[{\"id\":1,\"score\":\"high\"}],\"AdSwitch\":[],\"Gift\":[]}");
        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal(1, _host.CountErrors("ConfigName: Level SerializeError:"));
        AssertReported(NetState.ConfigSerializeError, "config_serializeerror");
    }

    /// <summary>
    /// The first call fails for want of a file, and that failure must not be cached, or the second
    /// call could not succeed. The two recorded reads are one per attempt; the third call finds the
    /// tables loaded, logs an error and reads nothing.
    /// </summary>
    [Fact]
    public void A_failed_phase_can_be_started_again_without_duplicating_tables()
    {
        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal(0, _host.ClientLoaded);

        _host.WriteBuiltIn(local: false, ClientTables);
        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal(1, _host.ClientLoaded);
        Assert.Equal(1, LevelVOModel.Instance.GetCount());

        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal(1, _host.ClientLoaded);
        Assert.Equal(1, _host.CountErrors("[ConfigMgr] LoadClientConfigs: the client tables are already loaded."));
        Assert.Equal(2, _host.BuiltInReads.Count);
    }

    [Fact]
    public void Use_server_config_runs_both_phases_in_init()
    {
        _host.WriteBuiltIn(local: true, LocalTables);
        _host.WriteBuiltIn(local: false, ClientTables);
        // Makes `Init` start the client phase as well, so both files must exist before it runs.
        AppConst.UseServerConfig = true;
        ConfigMgr.Instance.Init();
        Assert.Equal((1, 1), (_host.LocalLoaded, _host.ClientLoaded));
        Assert.True(ConfigMgr.Instance.IsClientLoadStarted);
    }

    [Fact]
    public void A_phase_without_tables_completes_at_once()
    {
        // Drops the registrations made in the constructor. With nothing to wait for, each phase
        // sends its completion message without touching a file.
        ConfigMgr.Instance.Dispose();
        ConfigMgr.Instance.LoadLocalConfigs();
        ConfigMgr.Instance.LoadClientConfigs();
        Assert.Equal((1, 1), (_host.LocalLoaded, _host.ClientLoaded));
        Assert.Empty(_host.BuiltInReads);
    }

    /// <summary>
    /// Offers Gift's model under Level's name; the entry and the total of five stay as they were.
    /// </summary>
    [Fact]
    public void A_second_registration_under_a_name_keeps_the_first()
    {
        ConfigMgr.Instance.RegisterConfig("Level", GiftVOModel.Instance);
        Assert.Same(LevelVOModel.Instance, ConfigMgr.Instance.GetConfig("Level"));
        Assert.Equal(5, ConfigMgr.Instance.Configs.Count);
    }

    /// <summary>
    /// The names start with "W" like genuine ones, so the rest of the text has to cause the
    /// refusal. It is logged for each of the three client tables, and the phase does not complete.
    /// </summary>
    [Theory]
    [InlineData("W../../../escape")]
    [InlineData("W..")]
    [InlineData("W/abs")]
    [InlineData("Wa b")]
    public void An_unsafe_server_file_name_is_never_read(string fileName)
    {
        var outside = Path.Combine(_host.PersistentPath, "escape.bytes");
        WriteDownloaded(outside, "{\"version\":\"1\"," + ClientTables[1..]);
        ConfigTestHost.SetVersions(ConfigTestHost.Stamp, ServerVersion, fileName);
        ConfigMgr.Instance.LoadClientConfigs();

        Assert.Equal(0, _host.ClientLoaded);
        Assert.Equal(3, _host.CountErrors("[JsonConfigParser] The server configuration file name is not safe; it is ignored."));
    }
}
