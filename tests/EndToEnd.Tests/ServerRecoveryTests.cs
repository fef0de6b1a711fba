/*
 * Breaks a loopback server in scripted ways and checks how a headless client comes through. A
 * typical test opens the main screen, injects a fault or stops the server, and then compares the
 * client's managers and log messages with the rows in the server's database. The client folder
 * outlives a disposed client, so the next client from the same fixture acts as the next launch by
 * the same player. Game state sits in process-wide singletons, which is why one client is disposed
 * before another is created. PassTimeOuts jumps the game's clock where real waiting would take too
 * long.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;

namespace EndToEnd.Tests;

/// <summary>
/// The game against a server that misbehaves or forgets: refused logins, a reset database, oversized data, time-outs.
/// Every case ends with the player's data kept and a working session once the server behaves.
/// </summary>
public sealed class ServerRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case has its own server, port and
    /// folders.
    /// </summary>
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Reads the database afresh on each call, so it can be polled. A missing record becomes an
    /// empty object, whose values read as null and simply fail the comparison.
    /// </summary>
    private JsonObject Stored(long uid) => Assert.IsType<JsonObject>(JsonNode.Parse(_server.StoredPreferences(uid) ?? "{}"));

    private static string Tail(GameClient client) => string.Join("\n", client.Messages.TakeLast(30));

    [Fact]
    public void After_a_server_reset_every_later_launch_uses_the_one_account_the_server_gave_and_the_progress_stays()
    {
        using (var first = _server.Client())
        {
            Assert.True(first.StepUntil(() => first.IsMainScreenOpen), Tail(first));
            long uid = first.Login.loginData!.uid;
            PreferencesMgr.Instance.SetVideoEffectiveCount(6);
            // The value must be on the server before the reset; otherwise the test would not show
            // that the client brings back something the server had and lost.
            Assert.True(first.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 6));
        }
        // Deletes only the server's database. The client folder keeps its identity and its
        // progress, so the next launch presents an account the server no longer knows.
        _server.ResetDatabase();

        var identities = new List<(long Uid, string? Token)>();
        for (int launch = 0; launch < 3; launch++)
        {
            using var client = _server.Client();
            Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
            Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
            // Taken from the local cache, since that is what the next launch will log in with.
            identities.Add((LoginLocalCache.GetLocalUid(), LoginLocalCache.GetToken()));
            Assert.Equal(identities[0].Uid, client.Login.loginData!.uid);
            Assert.Equal(6, PreferencesMgr.Instance.GetVideoEffectiveCount());
            long uid = identities[0].Uid;
            Assert.True(client.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 6), "the kept progress did not reach the new account");
        }
        // Three launches must give one distinct pair, so neither the uid nor the token may change
        // after the first launch that follows the reset.
        Assert.Single(identities.Distinct());
        // SQLite returns integers as long, hence 1L. A second row would mean that a launch had
        // registered again.
        Assert.Equal(1L, _server.Query("SELECT COUNT(*) FROM accounts"));
    }

    [Fact]
    public void A_server_reset_met_after_an_offline_start_gives_one_new_account_that_the_next_launch_keeps()
    {
        using (var first = _server.Client())
            Assert.True(first.StepUntil(() => first.IsMainScreenOpen), Tail(first));
        // With the server stopped and built-in offline data switched on, the launch can only end
        // in OfflineLogin.
        _server.Stop();
        (long, string?) adopted;
        using (var offline = _server.Client(static () => ChannelSettings.IsBuiltInOfflineData = true))
        {
            Assert.True(offline.StepUntil(() => offline.IsMainScreenOpen), Tail(offline));
            Assert.Equal(CtrlMsg.OfflineLogin, Assert.Single(offline.LoginResults).Id);
            // The server is already stopped here, so this deletes the old accounts and starts it
            // again on the same port while the offline client keeps running.
            _server.ResetDatabase();
            // Asks for the network check directly rather than waiting for the game to come to it
            // by itself.
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.WeakNetworkCheck, true);
            Assert.True(offline.StepUntil(() => NetSendGate.CanSend), "no online login after the server came back: " + Tail(offline));
            adopted = (LoginLocalCache.GetLocalUid(), LoginLocalCache.GetToken());
            Assert.True(adopted.Item1 > 0 && adopted.Item2 is not null, "the new identity was not stored");
        }
        using var back = _server.Client();
        Assert.True(back.StepUntil(() => back.IsMainScreenOpen), Tail(back));
        // Compares uid and token together: the launch must reuse the identity adopted in the
        // offline run, and the single account below confirms that none was added.
        Assert.Equal(adopted, (LoginLocalCache.GetLocalUid(), LoginLocalCache.GetToken()));
        Assert.Equal(1L, _server.Query("SELECT COUNT(*) FROM accounts"));
    }

    [Fact]
    public void A_change_made_while_the_server_refuses_the_relogin_is_kept_and_the_session_recovers_once_the_server_behaves()
    {
        long uid;
        using (var client = _server.Client())
        {
            Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
            uid = client.Login.loginData!.uid;
            // A count of 1000 outlasts the retries of this client and of the next one; the
            // refusals end only at Faults.Clear.
            _server.Server!.Faults.ErrorReply(ProjectApp.Protocol.C2S_reg_login.Route, 500, "scripted refusal", times: 1000);
            // The fault touches only login requests, so the running session has to be dropped
            // before the refusal can be met.
            _server.DropConnections();
            Assert.True(client.StepUntil(() => client.Tips.Contains(LoginCtrl.LoginErrorTip)), "no relogin was refused: " + Tail(client));

            // The change is made after a refusal was seen, when there is no session that could
            // carry it to the server.
            PreferencesMgr.Instance.SetInterstitialTodayShowCount(4);
            client.Run(1.0);
            Assert.Equal(4, LoginLocalCache.ReadLocalPreferencesCache()?.interstitial_TodayShowCount);
            // Also holds when the server has no such value yet, because null differs from 4.
            Assert.NotEqual(4, Stored(uid)["interstitial_TodayShowCount"]?.GetValue<int>());
            Assert.False(NetSendGate.CanSend);
        }
        using (var again = _server.Client())
        {
            // Still refused at the next start: the game plays from what it kept.
            Assert.True(again.StepUntil(() => again.Tips.Contains(LoginCtrl.LoginErrorTip)), Tail(again));
        }
        // Needed before the last launch, as the remaining refusals would hit that login as well.
        _server.Server!.Faults.Clear();
        using var back = _server.Client();
        Assert.True(back.StepUntil(() => back.IsMainScreenOpen), Tail(back));
        // The 4 was set two launches ago and has lived only in the client's folder since, so this
        // checks the local copy before the next step checks the upload.
        Assert.Equal(4, PreferencesMgr.Instance.GetInterstitialTodayShowCount());
        Assert.True(back.StepUntil(() => Stored(uid)["interstitial_TodayShowCount"]?.GetValue<int>() == 4), "the kept change did not reach the server");
    }

    [Fact]
    public void A_relogin_refused_during_play_is_retried_until_the_server_behaves_and_then_the_session_works_again()
    {
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
        long uid = client.Login.loginData!.uid;
        // Two refusals force the client past a failed retry: a single retry after the first
        // refusal would be refused too.
        _server.Server!.Faults.ErrorReply(ProjectApp.Protocol.C2S_reg_login.Route, 500, "scripted refusal", times: 2);
        _server.DropConnections();
        Assert.True(client.StepUntil(() => client.Tips.Count(t => t == LoginCtrl.LoginErrorTip) >= 1), Tail(client));
        // A refused login must leave the Logining state.
        Assert.NotEqual(NetState.Logining, WSNetMgr.Instance.NetState);

        // Allows 30 seconds instead of the usual 20, since the retries run on real time here.
        Assert.True(client.StepUntil(() => client.LoginResults.Any(r => r.Id == CtrlMsg.Relogin), TimeSpan.FromSeconds(30)),
            "the relogin was not retried: " + Tail(client));
        Assert.True(NetSendGate.CanSend);
        PreferencesMgr.Instance.SetVideoEffectiveCount(8);
        Assert.True(client.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 8));
    }

    [Fact]
    public void Server_and_client_never_send_a_package_larger_than_the_other_accepts()
    {
        // Only the default limits of these options are compared with the client's constants; no
        // package is sent. Raising a limit on one side can therefore break this test until the
        // other side follows.
        var options = new GameServer.GameServerOptions { DataFolder = _server.Folder };
        Assert.True(options.MaxReplyBytes <= Velmora.Client.Transporter.MaxPackageLength);
        Assert.True(Velmora.Client.Transporter.MaxSendLength <= options.MaxPackageBytes);
        // A stored record always fits one request back, and one login reply.
        Assert.True(options.MaxStoredPreferencesBytes < Velmora.Client.Transporter.MaxSendLength);
        Assert.True(options.MaxStoredPreferencesBytes < options.MaxReplyBytes);
    }

    [Fact]
    public void Server_settings_larger_than_the_client_accepts_are_not_sent_and_the_game_starts_on_its_own_tables()
    {
        var folder = Path.Combine(_server.Server!.ContentFolder, "settings");
        Directory.CreateDirectory(folder);
        // The padding alone is 5,242,880 characters, and the version 9 is a marker that would show
        // up in the client if the file were used.
        File.WriteAllText(Path.Combine(folder, "pg_settingex.json"), new JsonObject { ["version"] = "9", ["padding"] = new string('x', 5 * 1024 * 1024) }.ToJsonString());
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
        // Null shows that the reply came without the settings, while the login itself still
        // succeeded.
        Assert.Null(client.Login.loginData!.pg_settingex);
        Assert.NotEqual("9", AppConst.ConfigServerHash);
        // This message would mean that the oversized package was sent and turned down by the
        // client; the server has to hold it back.
        Assert.DoesNotContain(client.Messages, m => m.Contains("refused; the limit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_preference_set_too_large_to_send_is_set_aside_and_the_game_starts_with_its_own_progress()
    {
        long uid;
        using (var first = _server.Client())
        {
            Assert.True(first.StepUntil(() => first.IsMainScreenOpen), Tail(first));
            uid = first.Login.loginData!.uid;
            PreferencesMgr.Instance.SetVideoEffectiveCount(3);
            Assert.True(first.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 3));
        }
        // 4.6 MB, as an account could store before its record was limited.
        _server.Query($"UPDATE preferences SET json = json_object('data_ver', 999, 'junk', replace(hex(zeroblob(2300000)), '00', 'xx')) WHERE uid = {uid}");

        // The client's folder still holds the count 3, while the server's row now claims data
        // version 999 and carries 4,600,000 characters of junk, so a plain comparison of versions
        // would favour the wrong record.
        using var again = _server.Client();
        Assert.True(again.StepUntil(() => again.IsMainScreenOpen), Tail(again));
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(again.LoginResults).Id);
        Assert.Equal(3, PreferencesMgr.Instance.GetVideoEffectiveCount());
        Assert.True(again.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 3), "the game's own record did not reach the server");
        // The junk must be gone from the live record, so the client's upload replaces the
        // oversized one instead of being merged into it.
        Assert.Null(Stored(uid)["junk"]);
        // The oversized record is moved to the archive table and not lost; one row means that it
        // was set aside once.
        Assert.Equal(1L, _server.Query($"SELECT COUNT(*) FROM preferences_archive WHERE uid = {uid}"));
    }

    [Fact]
    public void A_coin_credit_beyond_what_its_reason_allows_is_refused_and_recorded_while_a_fair_one_is_taken()
    {
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
        var coins = CoinCtrl.Instance!;
        // The first credit is far above the limit of 1000 named in the refusal below and the
        // second is within it. Sending the bad one first shows that a refusal does not block the
        // next credit.
        coins.RewardCoinStatic(1_000_000);
        coins.RewardCoinStatic(700);
        // Exactly 700 is required, so the refused million may not remain in the client's balance
        // either.
        Assert.True(client.StepUntil(() => coins.GetCoinBalance() == 700), "the fair credit did not come back: " + Tail(client));
        Assert.Equal(700L, _server.Query("SELECT coin FROM accounts"));
        // Both credits leave a row, and the accepted column tells them apart.
        Assert.Equal(2L, _server.Query("SELECT COUNT(*) FROM coin_credits WHERE reason = 'AppCommon.staticValue'"));
        Assert.Equal(0L, _server.Query("SELECT accepted FROM coin_credits WHERE value = 1000000"));
        Assert.Contains(client.Messages, m => m.Contains("The server refused a coin credit: 'value' must be 1 to 1000", StringComparison.Ordinal));
    }

    [Fact]
    public void The_address_weights_keep_only_the_current_addresses_across_launches_on_new_ports()
    {
        string hostsVariable = DeploymentSettings.EnvironmentPrefix + "SERVERHOSTS";
        // Three spellings of the loopback address give three different URLs that reach the same
        // server.
        Environment.SetEnvironmentVariable(hostsVariable, "127.0.0.1,localhost,::ffff:127.0.0.1");
        try
        {
            for (int launch = 0; launch < 3; launch++)
            {
                // The first launch uses the port the fixture started on; later ones get a new
                // port, which makes the URLs stored before them out of date.
                if (launch > 0) _server.RestartOnNewPort();
                using var client = _server.Client();
                Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
                var urls = WSNetMgr.Instance.GetUrls();
                Assert.Equal(3, urls.Count);
                var stored = Assert.IsType<JsonObject>(JsonNode.Parse(PrefsUtil.GetString(WSNetProxyMgr.PrefsKey)));
                // Old entries must be dropped at each launch: if they piled up, three launches
                // with three addresses could leave nine keys.
                Assert.All(stored, entry => Assert.Contains(entry.Key, urls));
                Assert.Contains(WSNetMgr.Instance.GetWsUrl(), urls);
            }
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even after a failed
            // assertion, or later tests would connect through these hosts.
            Environment.SetEnvironmentVariable(hostsVariable, null);
        }
    }

    // Moves the game's clocks past the link's time-outs in steps, so that the watch sees each stall begin first.
    private static void PassTimeOuts(GameClient client, double seconds)
    {
        // Time passes in whole steps of 5, so the total is rounded up: 27 seconds take six steps
        // and advance the clock by 30. The short run before each step lets the game notice the
        // current state.
        for (double passed = 0; passed < seconds; passed += 5)
        {
            client.Run(0.1);
            client.Time.Advance(5);
        }
    }

    public static TheoryData<string> LoginFaults => new() { "error reply", "unknown package type", "stalled package" };

    [Theory]
    [MemberData(nameof(LoginFaults))]
    public void A_login_that_never_completes_ends_in_the_reconnect_path_and_a_working_session_once_the_server_behaves(string fault)
    {
        var faults = _server.Server!.Faults;
        string route = ProjectApp.Protocol.C2S_reg_login.Route;
        // Set before the client exists, so that the launch's first login is the one that meets the
        // fault.
        var rule = fault switch
        {
            "error reply" => faults.ErrorReply(route, 500, "scripted failure"),
            "unknown package type" => faults.MalformedPackage(route),
            _ => faults.StalledPackage(route),
        };
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => rule.Remaining == 0), "the login did not reach the fault: " + Tail(client));
        // Gives the client time to take in the faulty answer before the screen is checked and the
        // clock is moved.
        client.Run(0.3);
        Assert.False(client.IsMainScreenOpen);
        // A login answered with a package that never completes waits for that package's time-out (1 MB: 26 s).
        if (fault != "error reply") PassTimeOuts(client, fault == "stalled package" ? LinkWatch.PackageTimeout + 16 + 1 : LinkWatch.LoginTimeout + 1);
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), "no working session after the fault: " + Tail(client));
        // One result in total, and it is LoginSuccess: the failed login reported none, and the
        // recovery counts as the first login, not as a Relogin.
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
        Assert.Equal(NetState.LoginSuccess, WSNetMgr.Instance.NetState);
        // Each fault has to be noticed by its own route: an error reply is refused at once, a
        // stalled package runs into the package time-out, and an unknown package type leaves the
        // login unanswered.
        string expected = fault switch { "error reply" => "The login was refused", "stalled package" => "did not arrive within", _ => "The login got no answer" };
        Assert.Contains(client.Messages, m => m.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_package_that_stalls_during_play_is_abandoned_and_the_session_logs_in_again()
    {
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen), Tail(client));
        long uid = client.Login.loginData!.uid;
        // Set only after the login, so the stall hits an ordinary request in a working session.
        var rule = _server.Server!.Faults.StalledPackage(ProjectApp.Protocol.C2S_goodsList.Route);
        Assert.True(new ProjectApp.Protocol.C2S_goodsList().Send(false));
        // Remaining at 0 means the server has applied the fault; moving the clock earlier could
        // pass the time-out before the stall has begun.
        Assert.True(client.StepUntil(() => rule.Remaining == 0));
        client.Run(0.3);
        PassTimeOuts(client, LinkWatch.PackageTimeout + 16 + 1);
        // Relogin, not LoginSuccess, is expected because this client has already logged in once.
        Assert.True(client.StepUntil(() => client.LoginResults.Any(r => r.Id == CtrlMsg.Relogin)), "no relogin after the stall: " + Tail(client));
        Assert.Contains(client.Messages, m => m.Contains("did not arrive within", StringComparison.Ordinal));
        PreferencesMgr.Instance.SetVideoEffectiveCount(2);
        Assert.True(client.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 2));
    }

    private static int ReconnectWindows => UIMgr.Existing!.OpenUIs.Count(u => u.uiName == "ReconnectUI");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_server_in_play_shows_the_reconnect_window_only_without_offline_login_and_the_session_comes_back(bool offlineLogin)
    {
        using var client = _server.Client(() => ChannelSettings.IsOfflineLogin = offlineLogin);
        // The main screen alone is not enough; the test also waits for IsGameStarted, so that the
        // loss falls into play and not into the launch.
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen && NetSendGate.IsGameStarted), Tail(client));
        long uid = client.Login.loginData!.uid;
        Assert.Equal(0, ReconnectWindows);
        _server.Stop();
        Assert.True(client.StepUntil(() => !WSNetMgr.Instance.IsConnected));
        // Leaves time for a window to appear, which matters most for the offline case, where the
        // check expects none.
        client.Run(1.5);
        // With offline login the game plays on without a window; without it the window offers the retry.
        Assert.Equal(offlineLogin ? 0 : 1, ReconnectWindows);
        Assert.True(client.IsMainScreenOpen);
        // A time scale of 0 would mean that the game stands still during the outage.
        Assert.NotEqual(0f, Engine.Timing.Time.TimeScale);

        _server.Start();
        // Waits up to 40 real seconds, as the clock is not moved ahead here and the reconnect may
        // have to sit out its delay.
        Assert.True(client.StepUntil(() => client.LoginResults.Any(r => r.Id == CtrlMsg.Relogin), TimeSpan.FromSeconds(40)),
            "the reconnect path did not log in again: " + Tail(client));
        client.Run(0.2);
        Assert.Equal(0, ReconnectWindows);
        // A new value that arrives in the database proves the session carries data again, beyond
        // the login event itself.
        PreferencesMgr.Instance.SetVideoEffectiveCount(11);
        Assert.True(client.StepUntil(() => Stored(uid)["videoEffective_count"]?.GetValue<int>() == 11));
    }
}
