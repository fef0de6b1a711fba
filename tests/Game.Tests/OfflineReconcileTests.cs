/*
 * Checks how a login reply's preferences are reconciled with the record cached on disk, and when
 * the game may go on without a server. ReconcilePreferences compares data_ver, writes the chosen
 * record into the reply and the local cache, and keeps the server's own record in the server
 * cache. InitFromLogin then loads the chosen record from the login data. Each test works on a new
 * SessionHost.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>Reconciling the server's and the offline preference records, and the offline-login gates.</summary>
public sealed class OfflineReconcileTests
{
    [Fact]
    public void A_reply_without_preferences_and_no_local_cache_uses_defaults_in_both_caches()
    {
        using var h = new SessionHost();
        var reply = SessionHost.Reply();
        h.Weak.ReconcilePreferences(reply);
        Assert.Equal(0, LoginLocalCache.ReadServerPreferencesCache()?.data_ver);
        Assert.Equal(0, LoginLocalCache.ReadLocalPreferencesCache()?.data_ver);
        // The default record is put into the reply too, so later readers of the login data find
        // one.
        Assert.Equal(0, reply.data!.pref!["data_ver"]!.GetValue<long>());
    }

    /// <summary>
    /// A tie goes to the local record. The start counts, 5 locally and 4 from the server, show
    /// which record was chosen.
    /// </summary>
    [Theory]
    [InlineData(12, 10, true)]
    [InlineData(10, 10, true)]
    [InlineData(9, 10, false)]
    public void The_local_record_wins_unless_it_is_older(long localVer, long serverVer, bool localWins)
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        LoginLocalCache.SaveLocalPreferencesCache(new Preferences { data_ver = localVer, gameStartCount = 5 });
        var reply = SessionHost.Reply(pref: new Preferences { data_ver = serverVer, gameStartCount = 4 });
        h.Weak.ReconcilePreferences(reply);

        var chosen = PreferencesMgr.FromJson(reply.data!.pref)!;
        Assert.Equal(localWins ? 5 : 4, chosen.gameStartCount);
        Assert.Equal(localWins ? localVer : serverVer, LoginLocalCache.ReadLocalPreferencesCache()!.data_ver);
        // Offline nothing is sent, so the server cache stays what the server holds.
        Assert.Equal(serverVer, LoginLocalCache.ReadServerPreferencesCache()!.data_ver);
        Assert.Empty(h.Weak.Request.data!.set!);

        // The reply must be in the model before InitFromLogin, which reads the reconciled record
        // from there.
        h.Model.loginData = reply.data;
        h.Prefs.InitFromLogin();
        Assert.Equal(localWins ? 5 : 4, h.Prefs.GetGameStartCount());
    }

    [Fact]
    public void An_unreadable_local_cache_counts_as_absent_and_is_replaced_by_the_server_record()
    {
        using var h = new SessionHost();
        LoginLocalCache.CheckAppDir();
        // This is not JSON, so reading fails. The failure is logged and treated as no local
        // record, and the server's version 3 is used and written over the file.
        File.WriteAllText(PathConst.CacheLocalPreferencesFile, "@@@");
        var reply = SessionHost.Reply(pref: new Preferences { data_ver = 3, gameStartCount = 2 });
        h.Weak.ReconcilePreferences(reply);
        Assert.Equal(2, LoginLocalCache.ReadLocalPreferencesCache()!.gameStartCount);
        Assert.Contains(h.Game.Errors, e => e.Contains("ReadLocalPreferencesCache Fail!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_difference_is_not_sent_while_sending_is_impossible()
    {
        using var h = new SessionHost();
        // The two records differ in data_ver, so the false result cannot come from an empty
        // difference.
        var baseline = new JsonObject { ["data_ver"] = 1 };
        Assert.False(h.Weak.DiffPreferences(baseline, new JsonObject { ["data_ver"] = 2 }));
    }

    [Fact]
    public void An_offline_login_needs_built_in_assets_and_complete_caches_and_reads_the_server_cache()
    {
        using var h = new SessionHost();
        // The conditions are met one at a time: first the built-in flag is missing, then the
        // caches.
        Assert.False(h.Weak.CanLoginOffline());
        ChannelSettings.IsBuiltInOfflineData = true;
        Assert.False(h.Weak.CanLoginOffline());

        // This reply fills the caches but has no pg_setting, so one part is still missing until
        // SaveOperationConfig stores it.
        h.Login.OnLoginResp(SessionHost.Reply(pref: new Preferences { data_ver = 6 }));
        Assert.False(h.Weak.CanLoginOffline());
        var withSettings = SessionHost.Reply();
        withSettings.data!.pg_setting = new JsonObject { ["version"] = "1" };
        LoginLocalCache.SaveOperationConfig(withSettings);
        NetSendGate.IsLoginReady = false;
        Assert.True(h.Weak.CanLoginOffline());
        Assert.True(h.Weak.UpdateOfflineReady());

        // The login brought version 6. Getting 8 back shows that the preferences come from the
        // server cache and not from the stored login message.
        LoginLocalCache.SaveServerPreferencesCache(new Preferences { data_ver = 8 });
        var cached = h.Weak.GetCachedLoginResponse()!;
        Assert.Equal(8, cached.data!.pref!["data_ver"]!.GetValue<long>());

        // A login cache that exists but cannot be read closes the gate again.
        File.WriteAllText(PathConst.CacheLoginMsgFile, "broken");
        Assert.False(h.Weak.CanLoginOffline());
    }

    /// <summary>
    /// With offline login enabled, a started game hides the window (row 1) and so does being ready
    /// offline before the start (row 3). Row 4 shows that a started game alone does not hide it
    /// when offline login is disabled.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    public void The_reconnect_window_is_held_back_once_the_game_runs_with_offline_login_or_when_offline_is_ready(
        bool offlineEnabled, bool gameStarted, bool offlineReady, bool shown)
    {
        using var h = new SessionHost();
        ChannelSettings.IsOfflineLogin = offlineEnabled;
        NetSendGate.IsGameStarted = gameStarted;
        h.Weak.SetOfflineLogin(offlineReady);
        h.Weak.UpdateOfflineReady();
        Assert.Equal(shown, h.Weak.CanShowReconnect());
    }

    [Fact]
    public void A_flush_with_the_socket_down_writes_the_whole_record_locally_and_leaves_the_server_cache()
    {
        using var h = new SessionHost();
        var reply = SessionHost.Reply(pref: new Preferences { data_ver = 4, gameStartCount = 1 });
        h.Login.OnLoginResp(reply);
        h.Prefs.InitFromLogin();
        h.Prefs.SetGameStartCount(2);
        h.Prefs.ApplyPendingAndFlush();
        h.Prefs.SetGameStartCount(3);
        h.Prefs.ApplyPendingAndFlush();

        // Each flush raises the version by one, so 4 becomes 5 and then 6, with the last count of
        // 3. The server cache keeps the 4 and 1 from the login, because nothing has reached the
        // server since.
        var local = LoginLocalCache.ReadLocalPreferencesCache()!;
        Assert.Equal((6L, 3), (local.data_ver, local.gameStartCount));
        var server = LoginLocalCache.ReadServerPreferencesCache()!;
        Assert.Equal((4L, 1), (server.data_ver, server.gameStartCount));
    }
}
