/*
 * Checks how preference changes travel from a setter to the local cache when no socket is up. A
 * setter compares with the login record, raises its events and queues the change;
 * ApplyPendingChanges merges the queue into the request's set map; Flush raises data_ver, writes
 * the cache and leaves the map empty. Most tests get a host from WithRecord, whose record is the
 * baseline for "changed", and look at the map between merge and flush where its content matters.
 * The dispatchers are shared singletons, so listeners come off again in finally blocks.
 */
using System.Text.Json.Nodes;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The preference setters, their events and the batched flushes with the socket down.</summary>
public sealed class PreferencesSyncTests
{
    /// <summary>
    /// The record must be in loginData before InitFromLogin runs, because that call builds the
    /// preferences from it. The caller owns the returned host and disposes it with using.
    /// </summary>
    private static SessionHost WithRecord(Preferences record)
    {
        var h = new SessionHost();
        h.Model.loginData = SessionHost.Reply(pref: record).data;
        h.Prefs.InitFromLogin();
        return h;
    }

    /// <summary>
    /// The request's pending fields by name. The merge fills this map and a flush empties it, so a
    /// test that wants to see the values has to read it between the two.
    /// </summary>
    private static Dictionary<string, JsonNode?> Set(SessionHost h) => h.Prefs.Request.data!.set!;

    [Fact]
    public void A_change_raises_the_typed_then_the_plain_event_and_the_flush_writes_the_local_cache()
    {
        using var h = WithRecord(new Preferences { gameStartCount = 3, data_ver = 10 });
        var events = new List<string>();
        Action<ValueChange<int>?> typed = c => events.Add($"typed {c!.oldValue}->{c.newValue}");
        Action<object?> plain = p => events.Add("plain " + (p is null ? "null" : "payload"));
        ValueDispatcher<int>.Instance.AddListener(PreferencesKey.Event_gameStartCount, typed);
        PreferencesDispatcher.Instance.AddListener(PreferencesKey.Event_gameStartCount, plain);
        try
        {
            // Setting the stored value 3 again is no change: no event is raised and nothing is
            // queued. The following call with 4 is the one that both listeners see.
            h.Prefs.SetGameStartCount(3);
            Assert.Empty(events);
            Assert.Equal(0, h.Prefs.PendingCount);
            h.Prefs.SetGameStartCount(4);
        }
        finally
        {
            ValueDispatcher<int>.Instance.RemoveListener(PreferencesKey.Event_gameStartCount, typed);
            PreferencesDispatcher.Instance.RemoveListener(PreferencesKey.Event_gameStartCount, plain);
        }
        // Order matters here: the typed event with old and new value comes first. The plain event
        // carries null, so its listeners have to read the new value from the preferences
        // themselves.
        Assert.Equal(new[] { "typed 3->4", "plain null" }, events);

        // Merges and flushes in one call. The set map is empty afterwards, and version 10 becomes
        // 11 both in memory and in the cached copy.
        h.Prefs.ApplyPendingAndFlush();
        Assert.Empty(Set(h));
        Assert.Equal(11, h.Prefs.GetDataVer());
        var local = LoginLocalCache.ReadLocalPreferencesCache();
        Assert.Equal(4, local?.gameStartCount);
        Assert.Equal(11, local?.data_ver);
    }

    [Fact]
    public void A_flush_with_nothing_queued_sends_nothing_and_keeps_the_version()
    {
        using var h = WithRecord(new Preferences { data_ver = 5, date = "20260101" });
        // The date equals the stored one, so the queue stays empty. The flush then has no reason
        // to raise version 5 or to create a cache entry.
        h.Prefs.SetDate("20260101");
        h.Prefs.ApplyPendingAndFlush();
        Assert.Equal(5, h.Prefs.GetDataVer());
        Assert.False(LoginLocalCache.HasLocalPreferencesCache());
    }

    [Fact]
    public void Several_changes_of_one_field_put_only_the_last_value_once_beside_the_version()
    {
        using var h = WithRecord(new Preferences { data_ver = 1 });
        h.Prefs.SetGameStartCount(4);
        h.Prefs.SetGameStartCount(5);
        h.Prefs.SetIsLogEffective(true);
        // The queue counts changes, not fields: 4, 5 and true make three entries. The merge
        // reduces them to two keys, with the later 5 replacing the 4.
        Assert.Equal(3, h.Prefs.PendingCount);
        // Merging is called apart from Flush so that the set map can be inspected before the flush
        // clears it.
        h.Prefs.ApplyPendingChanges(h.Prefs.PendingChanges);
        Assert.Equal(0, h.Prefs.PendingCount);
        Assert.Equal(new[] { "gameStartCount", "isLogEffective" }, Set(h).Keys.Order());
        Assert.Equal(5, Set(h)["gameStartCount"]!.GetValue<int>());

        h.Prefs.Flush();
        // The version counts flushes, not changes: three queued changes move it from 1 to 2.
        Assert.Equal(2, h.Prefs.GetDataVer());
        var local = LoginLocalCache.ReadLocalPreferencesCache()!;
        Assert.Equal(5, local.gameStartCount);
        Assert.True(local.isLogEffective);
    }

    /// <summary>
    /// Values are JSON text so that one theory can cover int, long, bool and string. The text is
    /// compared character for character with ToJsonString, hence the inner quotes around the date.
    /// A value has to differ from the default of a new Preferences, or the setter would see no
    /// change. A new row also needs a case in the switch below; without one no event is raised and
    /// the count assertion fails.
    /// </summary>
    public static TheoryData<string, string> Setters => new()
    {
        { PreferencesKey.loginGameTodayTimes, "2" },
        { PreferencesKey.haveBeenGameStart, "true" },
        { PreferencesKey.date, "\"20261231\"" },
        { PreferencesKey.lastLoginDays, "7" },
        { PreferencesKey.offline_timestamp, "1700000000000" },
        { PreferencesKey.lastOnline_timestamp, "1700000000001" },
        { PreferencesKey.interstitial_ActiveDay, "3" },
        { PreferencesKey.interstitial_TodayShowCount, "4" },
        { PreferencesKey.interstitial_TodayClickCount, "5" },
        { PreferencesKey.interstitial_TimeStamp, "6" },
        { PreferencesKey.videoEffective_count, "8" },
        { PreferencesKey.isLogEffective, "true" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void Each_setter_queues_its_key_with_the_record_value_and_raises_its_event(string key, string json)
    {
        using var h = WithRecord(new Preferences());
        int plain = 0;
        Action<object?> onPlain = _ => plain++;
        // The plain event's name is built from the prefix and the field key, so this also checks
        // that the two naming schemes agree.
        PreferencesDispatcher.Instance.AddListener(PreferencesKey.EventPrefix + key, onPlain);
        try
        {
            var p = h.Prefs;
            var value = JsonNode.Parse(json)!;
            switch (key)
            {
                case PreferencesKey.loginGameTodayTimes: p.SetLoginGameTodayTimes(value.GetValue<int>()); break;
                case PreferencesKey.haveBeenGameStart: p.SetHaveBeenGameStart(value.GetValue<bool>()); break;
                case PreferencesKey.date: p.SetDate(value.GetValue<string>()); break;
                case PreferencesKey.lastLoginDays: p.SetLastLoginDays(value.GetValue<int>()); break;
                case PreferencesKey.offline_timestamp: p.SetOfflineTimestamp(value.GetValue<long>()); break;
                case PreferencesKey.lastOnline_timestamp: p.SetLastOnlineTimestamp(value.GetValue<long>()); break;
                case PreferencesKey.interstitial_ActiveDay: p.SetInterstitialActiveDay(value.GetValue<int>()); break;
                case PreferencesKey.interstitial_TodayShowCount: p.SetInterstitialTodayShowCount(value.GetValue<int>()); break;
                case PreferencesKey.interstitial_TodayClickCount: p.SetInterstitialTodayClickCount(value.GetValue<int>()); break;
                case PreferencesKey.interstitial_TimeStamp: p.SetInterstitialTimeStamp(value.GetValue<int>()); break;
                case PreferencesKey.videoEffective_count: p.SetVideoEffectiveCount(value.GetValue<int>()); break;
                case PreferencesKey.isLogEffective: p.SetIsLogEffective(value.GetValue<bool>()); break;
            }
            // Only the merge runs, not the flush, which would empty the map before the assertions
            // read it.
            p.ApplyPendingChanges(p.PendingChanges);
        }
        finally { PreferencesDispatcher.Instance.RemoveListener(PreferencesKey.EventPrefix + key, onPlain); }

        Assert.Equal(1, plain);
        Assert.Equal(json, Set(h)[key]!.ToJsonString());
        // The record itself must hold the new value too, not just the outgoing request.
        Assert.Equal(json, PreferencesMgr.ToJson(h.Prefs.Preferences)[key]!.ToJsonString());
    }

    [Fact]
    public void The_loop_timer_and_the_pause_both_flush_and_timers_travel_as_one_map()
    {
        using var h = WithRecord(new Preferences());
        // The timer map is edited in place, so SetNetTimers takes no argument: it queues the whole
        // map as it stands, and without that call the edit would not be queued.
        h.Prefs.GetNetTimers()["t1"] = new NetTimerData { id = "t1", timeout = 30, isLocal = true };
        h.Prefs.SetNetTimers();
        // The extra 0.2 s carries the clock just past one interval. Version 1, up from 0, shows
        // that a single flush took place in that time.
        h.Game.Seconds(PreferencesSyncConst.FlushInterval + 0.2f);
        var local = LoginLocalCache.ReadLocalPreferencesCache()!;
        Assert.Equal(30, local.netTimers!["t1"].timeout);
        Assert.Equal(1, local.data_ver);

        h.Prefs.SetGameStartCount(9);
        // No time passes between the change and the pause, so the cached 9 can only come from the
        // pause message and not from the loop timer.
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPaused, true);
        Assert.Equal(9, LoginLocalCache.ReadLocalPreferencesCache()!.gameStartCount);
    }

    [Fact]
    public void Missing_maps_are_created_and_an_unreadable_login_record_gives_defaults()
    {
        using var h = new SessionHost();
        h.Model.loginData = SessionHost.Reply().data;
        // "many" cannot be read as a number. The bad record is logged and replaced by defaults
        // instead of stopping the login, so the count reads 0.
        h.Model.loginData!.pref = JsonNode.Parse("""{"gameStartCount":"many","netTimers":null}""");
        h.Prefs.InitFromLogin();
        Assert.Equal(0, h.Prefs.GetGameStartCount());
        Assert.Contains(h.Game.Errors, e => e.StartsWith("[PreferencesMgr]", StringComparison.Ordinal));

        // InitFromLogin may run again on the same host and replaces the earlier result. This
        // record is readable, and its null maps have to come out as usable empty ones.
        h.Model.loginData.pref = JsonNode.Parse("""{"gameStartCount":2,"netTimers":null,"moduleControlDict":null}""");
        h.Prefs.InitFromLogin();
        Assert.Equal(2, h.Prefs.GetGameStartCount());
        Assert.Empty(h.Prefs.GetNetTimers());
        // The getter must hand out the map held by the record; an edit to a separate copy would be
        // lost when the record is saved.
        Assert.Same(h.Prefs.GetModuleControlDict(), h.Prefs.Preferences.moduleControlDict);
    }
}
