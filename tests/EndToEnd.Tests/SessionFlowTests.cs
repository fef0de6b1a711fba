/*
 * Runs whole game sessions against a real server and checks what each side ends up holding. Every
 * test takes clients from one ServerFixture, steps them with StepUntil until a condition holds,
 * and then reads the game's static state and the server's stored rows. Clients follow one another
 * and are disposed before the next one starts, because singletons such as WSNetMgr.Instance and
 * PreferencesMgr.Instance describe only the running game. What a later client knows about an
 * earlier one therefore comes from the client's files or from the server. Server faults and
 * settings are put in place before the client that should meet them is started.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;

namespace EndToEnd.Tests;

/// <summary>The game and the game server on loopback: accounts, preferences, offline play and the server's settings.</summary>
public sealed class SessionFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so accounts, faults and settings of
    /// one test do not reach another through this field.
    /// </summary>
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Given to Client as a callback by the tests that start a game while the server is stopped.
    /// </summary>
    private static void OfflineData() => ChannelSettings.IsBuiltInOfflineData = true;

    /// <summary>
    /// Null text is parsed as the JSON literal null, which gives a null node and fails the type
    /// assertion. Inside a StepUntil condition this means the account's row must already exist: an
    /// absent row ends the test at once instead of being polled for again.
    /// </summary>
    private static JsonObject Stored(string? json) => Assert.IsType<JsonObject>(JsonNode.Parse(json ?? "null"));

    [Fact]
    public void The_first_login_creates_an_account_and_the_next_start_logs_in_to_it_on_the_main_thread()
    {
        // Declared outside the block because the second client's login is compared with it after
        // the first client is gone.
        long uid;
        using (var first = _server.Client())
        {
            Assert.True(first.StepUntil(() => first.IsMainScreenOpen), "the main screen did not open");
            // Assert.Single also proves that the login was reported once; a duplicate result would
            // fail here. The thread is recorded with the result so that delivery on a network
            // thread shows up.
            var (id, thread) = Assert.Single(first.LoginResults);
            Assert.Equal(CtrlMsg.LoginSuccess, id);
            Assert.Equal(first.SteppingThread, thread);
            uid = LoginLocalCache.GetLocalUid();
            Assert.True(uid > 0);
            Assert.False(string.IsNullOrEmpty(LoginLocalCache.GetToken()));
            Assert.Equal(uid, first.Login.loginData!.uid);
            Assert.Equal(NetState.LoginSuccess, WSNetMgr.Instance.NetState);
            // The token is a credential, so no log message may contain it.
            Assert.DoesNotContain(first.Messages, m => m.Contains(LoginLocalCache.GetToken()!, StringComparison.Ordinal));
        }
        // Starts while the server still runs and the first client's cache is on disk. The same uid
        // here means the cached identity was used rather than a second account being created.
        using var second = _server.Client();
        Assert.True(second.StepUntil(() => second.IsMainScreenOpen), "the main screen did not open again");
        Assert.Equal(uid, second.Login.loginData!.uid);
        Assert.Equal(uid, LoginLocalCache.GetLocalUid());
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(second.LoginResults).Id);
    }

    [Fact]
    public void A_preference_change_reaches_the_server_and_comes_back_at_the_next_start()
    {
        long uid;
        using (var client = _server.Client())
        {
            Assert.True(client.StepUntil(() => client.IsMainScreenOpen));
            uid = client.Login.loginData!.uid;
            PreferencesMgr.Instance.SetVideoEffectiveCount(5);
            // The change travels asynchronously, so the server's row is polled. A row without the
            // key gives null, which is not equal to 5, and stepping goes on.
            Assert.True(client.StepUntil(() => Stored(_server.StoredPreferences(uid))["videoEffective_count"]?.GetValue<int>() == 5),
                "the server did not receive the change");
            var stored = Stored(_server.StoredPreferences(uid));
            // The row is read again after the wait, and its version must match the client's
            // current one, so value and version arrived together.
            Assert.Equal(PreferencesMgr.Instance.GetDataVer(), stored["data_ver"]!.GetValue<long>());
            Assert.True(stored["haveBeenGameStart"]!.GetValue<bool>());
        }
        using var again = _server.Client();
        Assert.True(again.StepUntil(() => again.IsMainScreenOpen));
        Assert.Equal(5, PreferencesMgr.Instance.GetVideoEffectiveCount());
    }

    [Fact]
    public void With_the_server_down_the_game_logs_in_offline_and_the_offline_changes_reach_the_server_when_it_returns()
    {
        long uid;
        // An online run comes first because the offline login below has to return this account's
        // uid, which must already be in the client's cache.
        using (var online = _server.Client())
        {
            Assert.True(online.StepUntil(() => online.IsMainScreenOpen));
            uid = online.Login.loginData!.uid;
        }
        _server.Stop();
        using (var offline = _server.Client(OfflineData))
        {
            Assert.True(offline.StepUntil(() => offline.IsMainScreenOpen), "no offline login: " + string.Join("\n", offline.Messages.TakeLast(30)));
            Assert.Equal(CtrlMsg.OfflineLogin, Assert.Single(offline.LoginResults).Id);
            Assert.Equal(uid, offline.Login.loginData!.uid);
            PreferencesMgr.Instance.SetVideoEffectiveCount(9);
            // Lets a second of game time pass before the local cache is read, so the check does
            // not depend on the setter writing immediately.
            offline.Run(1.0);
            Assert.Equal(9, LoginLocalCache.ReadLocalPreferencesCache()?.videoEffective_count);

            _server.Start();
            // Sent only after the server is up again, while the offline client is still running
            // with its unsent 9. The value must then arrive without a restart of the game.
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.WeakNetworkCheck, true);
            Assert.True(offline.StepUntil(() => Stored(_server.StoredPreferences(uid))["videoEffective_count"]?.GetValue<int>() == 9),
                "the offline change did not reach the server after the reconnect: " + string.Join("\n", offline.Messages.TakeLast(30)));
            Assert.Equal(NetState.LoginSuccess, WSNetMgr.Instance.NetState);
        }
        // A fresh start must report LoginSuccess instead of OfflineLogin and still show 9, which
        // proves that the login did not bring back an older value.
        using var back = _server.Client();
        Assert.True(back.StepUntil(() => back.IsMainScreenOpen));
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(back.LoginResults).Id);
        Assert.Equal(9, PreferencesMgr.Instance.GetVideoEffectiveCount());
    }

    [Fact]
    public void Offline_changes_of_a_run_without_a_server_are_reconciled_at_the_next_online_start()
    {
        long uid;
        using (var online = _server.Client())
        {
            Assert.True(online.StepUntil(() => online.IsMainScreenOpen));
            uid = online.Login.loginData!.uid;
        }
        _server.Stop();
        // Read from the offline client and kept past its disposal, since PreferencesMgr.Instance
        // later belongs to the next client.
        long offlineVersion;
        using (var offline = _server.Client(OfflineData))
        {
            Assert.True(offline.StepUntil(() => offline.IsMainScreenOpen));
            PreferencesMgr.Instance.SetInterstitialTodayShowCount(3);
            offline.Run(1.0);
            offlineVersion = PreferencesMgr.Instance.GetDataVer();
        }
        // The server returns only after the offline client has been disposed, so the change can
        // reach it only through what that run left on disk.
        _server.Start();
        using var back = _server.Client();
        Assert.True(back.StepUntil(() => back.IsMainScreenOpen));
        // Checks both directions of the reconciliation: the login must not overwrite the local 3,
        // and the server's row must then become 3 as well.
        Assert.Equal(3, PreferencesMgr.Instance.GetInterstitialTodayShowCount());
        Assert.True(back.StepUntil(() => Stored(_server.StoredPreferences(uid))["interstitial_TodayShowCount"]?.GetValue<int>() == 3));
        // At least, not equal: the online start may save again and raise the version, but it must
        // not fall below the offline one.
        Assert.True(Stored(_server.StoredPreferences(uid))["data_ver"]!.GetValue<long>() >= offlineVersion);
    }

    [Fact]
    public void The_server_game_settings_of_the_login_reply_are_stored_used_and_not_sent_again()
    {
        // Written before the client starts because the settings arrive with the login reply.
        WriteServerSettings("7");
        using (var client = _server.Client())
        {
            Assert.True(client.StepUntil(() => client.IsMainScreenOpen), "the launch did not get through the configuration");
            // The version becomes part of the file name, so "7" gives W7.bytes. Comparing the
            // whole listing also catches a second file left in the folder.
            Assert.Equal(new[] { "W7.bytes" }, Directory.GetFiles(PathConst.WssConfigPath).Select(Path.GetFileName));
            Assert.Equal("7", PrefsUtil.GetString(LoginWssConfig.LocalHashKey));
            Assert.Equal("7", AppConst.ConfigServerHash);
        }
        using var again = _server.Client();
        Assert.True(again.StepUntil(() => again.IsMainScreenOpen));
        // The client now holds version 7, so the reply carries no settings. The hash and the file
        // checked below must come from the first run.
        Assert.Null(again.Login.loginData!.pg_settingex);
        Assert.Equal("7", AppConst.ConfigServerHash);
        Assert.Equal(new[] { "W7.bytes" }, Directory.GetFiles(PathConst.WssConfigPath).Select(Path.GetFileName));
    }

    [Fact]
    public void A_server_configuration_version_that_is_no_safe_file_name_is_ignored()
    {
        // The version is used in a file name, and this one contains path separators. The launch
        // must still complete, with nothing written and the refusal logged.
        WriteServerSettings("../../evil");
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen));
        Assert.Empty(Directory.GetFiles(PathConst.WssConfigPath));
        Assert.False(File.Exists(Path.Combine(PathConst.DataPath, "evil.bytes")));
        Assert.Contains(client.Messages, m => m.Contains("not a safe file name", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_reply_to_the_login_is_shown_and_the_next_attempt_is_still_the_first_login()
    {
        // Set before the client exists so that its very first login request meets the error.
        _server.Server!.Faults.ErrorReply(ProjectApp.Protocol.C2S_reg_login.Route, 500, "scripted failure");
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.Tips.Contains(LoginCtrl.LoginErrorTip)), "no tip for the error reply");
        // The failed reply must leave no trace in the login state: no counted response, an
        // unchanged launch stage and no login result. Otherwise the next success would be handled
        // as a repeated login.
        Assert.Equal(0, LoginCtrl.Instance!.loginRespCount);
        Assert.Equal(30, AppFacade.LaunchStage);
        Assert.Empty(client.LoginResults);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.WeakNetworkCheck, true);
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), "the second attempt did not log in");
        // LoginSuccess, as opposed to Relogin, shows that the second attempt was treated as the
        // first login. Single shows that the failed attempt added no result.
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
    }

    [Fact]
    public void The_example_component_answers_the_goods_list_with_an_exchange_order_and_logs_a_missing_list()
    {
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), "the main screen did not open");
        var heard = new List<BaseS2CJsonProto>();
        // Held in a variable so that the finally block removes the same delegate that was added.
        Action<BaseS2CJsonProto> listener = heard.Add;
        WSNetDispatcher.Instance!.AddListener("S2C_exchangeOrder", listener);
        try
        {
            var example = new Engine.Core.SceneObject("example").AddComponent<ProtobufExample>();
            client.Run(0.1);
            // Called directly with null to reach the branch that only logs; the request sent
            // further down exercises the path with a real reply.
            example.OnGoodsList(null);
            Assert.Contains("S2C_goodsList is null", client.Messages);

            // Drops whatever was heard so far, so the wait below can end only on a message that
            // arrives after this point.
            heard.Clear();
            Assert.True(new ProjectApp.Protocol.C2S_goodsList().Send(false));
            Assert.True(client.StepUntil(() => heard.Count > 0), "no reply to the exchange order");
            Assert.Equal("S2C_exchangeOrder", heard[0].type);
        }
        finally
        {
            // Uses Existing with a null check, so the cleanup does not throw when no dispatcher is
            // left and hide the failure that led here.
            WSNetDispatcher.Existing?.RemoveListener("S2C_exchangeOrder", listener);
        }
    }

    // The built-in client tables with a version, in the shape of the server's "pg_settingex".
    private void WriteServerSettings(string version)
    {
        var deployment = DeploymentSettings.Load();
        // Done here because the tests call this method before any client has started.
        AesKeyHolder.Install(deployment.AesKey, deployment.AesIv);
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Data", "Config");
        // Single throws unless exactly one built-in table file is present, so an ambiguous build
        // output stops the test here.
        var builtIn = Directory.GetFiles(folder, "Client_*.bytes").Single();
        var plain = JsonEncryptUtil.DecryptText(null, File.ReadAllText(builtIn), null);
        var tables = Assert.IsType<JsonObject>(JsonNode.Parse(plain)!["value"]!.DeepClone());
        // Replaces the version in the tables, leaving their content valid for the client; only the
        // version differs between the tests.
        tables["version"] = version;
        var target = Path.Combine(_server.Server!.ContentFolder, "settings");
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "pg_settingex.json"), tables.ToJsonString());
    }
}
