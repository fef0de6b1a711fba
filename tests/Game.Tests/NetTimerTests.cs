/*
 * Drives the NetTimerCtrl singleton on a MainScreenHost and watches both its ends: requests it
 * sends land in _sent, and timers that end reach _fired through NetTimerDispatcher. Server
 * messages are played by calling the controller's OnTimer handlers directly. Until a sync has
 * brought a minimum timeout and a maximum count, a new timer stays local, so tests that need
 * server timers call Sync first. Time is moved on with _h.Seconds.
 */
using System.Text.Json.Nodes;
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;

namespace Game.Tests;

/// <summary>Net timers: where a timer lives, extensions, the scaled 1 s tick, server ends, syncs and restored timers.</summary>
public sealed class NetTimerTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly List<BaseC2SJsonProto> _sent = new();
    private readonly List<TimerCallBackData> _fired = new();
    /// <summary>
    /// Kept in a field because Dispose must hand RemoveListener the same delegate; a second lambda
    /// would not match it.
    /// </summary>
    private readonly Action<object?> _onFired;
    // One tag per test: timers another test left in the shared stores end under their own tag, unheard here.
    private readonly string Tag = "test_timer_" + Guid.NewGuid().ToString("N")[..8];

    public NetTimerTests()
    {
        // The host in _h is built by its field initializer before this body runs, so the
        // controller exists here. Returning true reports each request as sent.
        Ctrl.Sender = r =>
        {
            _sent.Add(r);
            return true;
        };
        NetTimerDispatcher.Instance.AddListener(Tag, _onFired = p => _fired.Add((TimerCallBackData)p!));
    }

    public void Dispose()
    {
        // The listener is removed while the host still exists. Resuming until the count is zero
        // keeps a test that failed between Pause and Resume from leaving the game paused for the
        // next one.
        NetTimerDispatcher.Instance.RemoveListener(Tag, _onFired);
        while (GamePlayCtrl.PauseCount > 0) GamePlayCtrl.Resume();
        _h.Dispose();
    }

    private static NetTimerCtrl Ctrl => NetTimerCtrl.Instance ?? throw new InvalidOperationException("no net timer controller");
    private static NetTimerModel Model => Ctrl.Model;
    /// <summary>
    /// Tests read this dictionary and also write stored timers into it, so they rely on
    /// GetNetTimers handing out the live one.
    /// </summary>
    private static Dictionary<string, NetTimerData> Persisted => PreferencesMgr.Instance.GetNetTimers();
    private TimerCallBackData Payload(string? tag = null) => new() { tag = tag ?? Tag, data = JsonValue.Create(7) };

    /// <summary>
    /// The ! silences the nullability warning and filters nothing: null entries do reach the list,
    /// which the second-sync test depends on.
    /// </summary>
    private static S2C_timer_sync SyncReply(int min, int max, params TimerData?[] timers) =>
        new() { data = new S2C_timer_sync_data { min_timeout = min, max_count = max, timers = timers.ToList()! } };

    private void Sync(int min = 60, int max = 30, params TimerData?[] timers) => Ctrl.OnTimerSync(SyncReply(min, max, timers));

    /// <summary>
    /// Needs a Sync first. With its default minimum of 60, timers of 600 s go to the server while
    /// there is room. Clearing _sent leaves the caller with just its own requests.
    /// </summary>
    private void FillServer(int count)
    {
        for (int i = 0; i < count; i++) Assert.NotNull(Ctrl.AddTimer(600, Payload(), true));
        _sent.Clear();
    }

    [Fact]
    public void Before_any_sync_an_offline_timer_is_local_and_persisted()
    {
        Assert.False(Ctrl.IsSynced);
        var timer = Ctrl.AddTimer(3600, Payload(), true)!;
        Assert.True(timer.isLocal);
        Assert.True(timer.outlineRun);
        Assert.Same(timer, Persisted[timer.id!]);
        Assert.Empty(_sent);
        Assert.StartsWith("NetTimer", timer.id, StringComparison.Ordinal);
        // The same arguments must still give a new id, since the id is the key in the persisted
        // store.
        Assert.NotEqual(timer.id, Ctrl.AddTimer(3600, Payload(), true)!.id);
    }

    /// <summary>
    /// Sync sets a minimum of 60 s and a maximum of 30 timers. 59 s is too short for the server, 60
    /// s with 29 held takes the last place, and 60 s with 30 held finds the server full and stays
    /// local.
    /// </summary>
    [Theory]
    [InlineData(59, 0, true)]
    [InlineData(60, 29, false)]
    [InlineData(60, 30, true)]
    public void After_a_sync_the_server_keeps_long_enough_timers_up_to_its_count(int timeout, int serverTimers, bool local)
    {
        Sync();
        FillServer(serverTimers);
        var timer = Ctrl.AddTimer(timeout, Payload(), true)!;
        Assert.Equal(local, timer.isLocal);
        Assert.Equal(local, Persisted.ContainsKey(timer.id!));
        if (local) Assert.Empty(_sent);
        else
        {
            var add = Assert.IsType<C2S_timer_add>(Assert.Single(_sent));
            Assert.Equal(timer.id, add.data.id);
            Assert.Equal(timeout, add.data.timeout);
        }
    }

    /// <summary>
    /// Both rows start from 120 s. 120 - 70 gives 50, below the 60 s minimum; 120 - 130 would give
    /// -10 and is held at 1, so the timer still ends on a tick.
    /// </summary>
    [Theory]
    [InlineData(-70, 50)]
    [InlineData(-130, 1)]
    public void Shortening_a_server_timer_to_the_limit_or_below_makes_it_local_and_persisted_and_tells_the_server(int delta, int timeout)
    {
        Sync();
        var timer = Ctrl.AddTimer(120, Payload(), true)!;
        Assert.False(timer.isLocal);
        _sent.Clear();
        Assert.True(Ctrl.ExtendTimer(timer.id, delta));
        Assert.True(timer.isLocal);
        Assert.Equal(timeout, timer.timeout);
        var del = Assert.IsType<C2S_timer_del>(Assert.Single(_sent));
        Assert.Equal(new[] { timer.id }, del.data.ids);
        Assert.False(Model.IsServerTimer(timer.id));
        Assert.Same(timer, Persisted[timer.id!]);                   // it now survives a restart like any local timer
    }

    [Fact]
    public void Extending_a_server_timer_resends_it_and_an_ended_or_unknown_timer_cannot_be_extended()
    {
        Sync();
        var timer = Ctrl.AddTimer(120, Payload(), true)!;
        _sent.Clear();
        // The server gets another add with the new total, 120 + 30 = 150, and not the difference.
        Assert.True(Ctrl.ExtendTimer(timer.id, 30));
        Assert.Equal(150, Assert.IsType<C2S_timer_add>(Assert.Single(_sent)).data.timeout);
        // A change of zero on a running timer counts as success, while an unknown id returns
        // false.
        Assert.True(Ctrl.ExtendTimer(timer.id, 0));
        Assert.False(Ctrl.ExtendTimer("NetTimer_none", 10));

        // Setting elapsed to the timeout makes the timer count as ended before any tick has
        // removed it. The refused extension must leave the timeout at 5.
        var ended = Ctrl.AddLocalTimer(5, Payload())!;
        ended.elapsed = 5;
        Assert.False(Ctrl.ExtendTimer(ended.id, 10));
        Assert.Equal(5, ended.timeout);
    }

    [Fact]
    public void Local_timers_end_on_the_tick_that_reaches_their_timeout_and_stop_while_the_game_is_paused()
    {
        Assert.True(Ctrl.IsTicking);                                // started when the loading bar filled
        var one = Ctrl.AddLocalTimer(1, Payload())!;
        var three = Ctrl.AddTimer(3, Payload(), false)!;
        Sync();
        var server = Ctrl.AddTimer(120, Payload(), true)!;
        // Long enough for one tick of 1 s: the 1 s timer ends and is dropped from the model, the 3
        // s timer goes on.
        _h.Seconds(1.05f);
        Assert.Single(_fired);
        Assert.Null(Model.FindTimer(one.id));

        // Pausing sets the time scale to 0 and the tick runs on scaled time, so the five seconds
        // below add nothing to elapsed.
        GamePlayCtrl.Pause();
        Assert.Equal(0f, Time.TimeScale);
        int elapsed = three.elapsed;
        _h.Seconds(5f);
        Assert.Equal(elapsed, three.elapsed);
        Assert.Single(_fired);
        GamePlayCtrl.Resume();

        // 1.05 s before the pause and 2.1 s now make 3.15 s of game time, past the end of the 3 s
        // timer. Ending also takes it out of the persisted store, or it would come back at the
        // next start.
        _h.Seconds(2.1f);
        Assert.Equal(2, _fired.Count);
        Assert.False(Persisted.ContainsKey(three.id!));
        Assert.NotNull(Model.FindTimer(server.id));                 // server timers only count
        Assert.True(server.elapsed >= 2);

        // The server's message ends the timer at once, although just a few of its 120 s have been
        // counted here.
        Ctrl.OnTimerOut(new S2C_timer_out { data = new S2C_timer_out_data { id = server.id, timeout = 120, data = Payload() } });
        Assert.Equal(3, _fired.Count);
        Assert.Null(Model.FindTimer(server.id));
    }

    [Fact]
    public void A_timer_without_a_tag_ends_with_a_logged_error_instead_of_a_crash()
    {
        Ctrl.AddLocalTimer(1, new TimerCallBackData { tag = null });
        _h.Seconds(1.1f);
        Assert.Contains(_h.Errors, e => e.Contains("without a tag", StringComparison.Ordinal));
        // The timer must be removed even though no listener could be told; if it stayed, it would
        // be due again on later ticks.
        Assert.Equal(0, Model.LocalCount);
    }

    [Fact]
    public void A_second_sync_replaces_only_known_server_timers_and_each_reply_meets_its_own_callback()
    {
        // Callbacks are matched to replies in the order of the requests. The first good reply
        // calls a, the failed one uses up b without calling it, and the next good one calls c.
        var replies = new List<string>();
        Assert.True(Ctrl.SyncTimers(null, _ => replies.Add("a")));
        Assert.True(Ctrl.SyncTimers(null, _ => replies.Add("b")));
        Assert.True(Ctrl.SyncTimers(null, _ => replies.Add("c")));
        int synced = 0;
        Action<object?> onSynced = _ => synced++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.NetTimersSynced, onSynced);
        try
        {
            // The null entry is counted in the logged error (cnt:1) and does not stop s1 from
            // being taken or the sync from succeeding.
            Sync(60, 30, new TimerData { id = "s1", timeout = 600, elapsed = 10, data = Payload() }, null);
            Assert.Contains(_h.Errors, e => e.Contains("[NetTimerCtrl] pack error,timers null cnt:1", StringComparison.Ordinal));
            Assert.True(Ctrl.IsSynced);
            Assert.Equal(1, synced);

            Ctrl.OnTimerSync(new S2C_timer_sync { err = "busy" });      // a failed sync takes its own callback with it
            // s1 is known from the first sync and takes the new timeout of 900. s2 is not known,
            // so it is left out. The limits change to 90 and 10 all the same, and NetTimersSynced
            // is not sent again.
            Sync(90, 10, new TimerData { id = "s1", timeout = 900, elapsed = 20 }, new TimerData { id = "s2", timeout = 600 });
            Assert.Equal(new[] { "a", "c" }, replies);
            Assert.Equal(1, synced);
            Assert.Equal(900, Model.FindTimer("s1")!.timeout);
            Assert.Null(Model.FindTimer("s2"));
            Assert.Equal(90, Ctrl.MinServerTimeout);
            Assert.Equal(10, Ctrl.MaxServerTimers);
        }
        finally
        {
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.NetTimersSynced, onSynced);
        }
    }

    [Fact]
    public void The_first_sync_restores_persisted_local_timers_and_accounts_the_time_the_game_was_closed()
    {
        long now = TimeMgr.Instance.GetServerTimeMs();
        // Puts a record straight into the store and returns that same object, so the test can
        // watch its elapsed value change. The time stamp is in milliseconds, hence the factor
        // 1000L, which also keeps the product in long.
        NetTimerData Stored(string id, bool outline, int ageSeconds, int timeout, int elapsed) =>
            Persisted[id] = new NetTimerData { id = id, isLocal = true, outlineRun = outline, startTimeStamp = now - ageSeconds * 1000L, timeout = timeout, elapsed = elapsed, data = Payload() };
        var due = Stored("due", true, 7200, 3600, 100);
        var running = Stored("running", true, 600, 3600, 100);
        var paused = Stored("paused", false, 7200, 3600, 100);
        Persisted["server"] = new NetTimerData { id = "server", isLocal = false, timeout = 100 };

        Sync();
        // due started 7200 s ago with a 3600 s timeout, so its elapsed time is capped at 3600 + 1
        // and it ends on the next tick. running started 600 s ago and gets about 600, counted from
        // its start stamp and not added to the stored 100. paused has outlineRun off and keeps
        // 100.
        Assert.Equal(3601, due.elapsed);
        Assert.InRange(running.elapsed, 599, 602);
        Assert.Equal(100, paused.elapsed);
        // A stored record that is not local is not restored.
        Assert.Null(Model.FindTimer("server"));
        _h.Seconds(1.05f);
        Assert.Single(_fired);
        Assert.Null(Model.FindTimer("due"));
    }

    [Fact]
    public void Malformed_replies_are_logged_and_ignored()
    {
        // Each handler gets a different kind of bad input: no data, an error text, no data again,
        // and null. Each must log its own message and return without throwing, and the failed sync
        // must leave IsSynced false.
        Ctrl.OnTimerAddReply(new S2C_timer_add());
        Ctrl.OnTimerDelReply(new S2C_timer_del { err = "gone" });
        Ctrl.OnTimerOut(new S2C_timer_out());
        Ctrl.OnTimerSync(null);
        Assert.Contains(_h.Errors, e => e.Contains("[NetTimeCtrl]pack is not SC2_timer_add", StringComparison.Ordinal));
        Assert.Contains(_h.Errors, e => e.Contains("[NetTimeCtrl] del err:gone", StringComparison.Ordinal));
        Assert.Contains(_h.Errors, e => e.Contains("[NetTimeCtrl]pack data is not S2C_timer_out", StringComparison.Ordinal));
        Assert.Contains(_h.Errors, e => e.Contains("[NetTimeCtrl]pack is not S2C_timer_sync", StringComparison.Ordinal));
        Assert.False(Ctrl.IsSynced);
    }
}
