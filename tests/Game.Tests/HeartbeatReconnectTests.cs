/*
 * Tests how the client keeps its connection alive: when the reconnect controller tries again, and
 * when the heartbeat controller sends and what it does with answers. The constructor replaces the
 * real connect with a recorder of attempt times, so a test raises a loss or failure, steps the
 * fake clock and compares the gaps. Most tests pause the game first, which stops the scaled
 * watchdog and leaves the back-off as the only source of attempts. Messages that come from the
 * network layer are raised on another thread and take effect only after a frame has been stepped.
 */
using Engine;
using Engine.Timing;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>
/// The client heartbeat and the reconnect back-off on the fake clock of a launched game: real-time retries and the
/// unscaled heartbeat go on while the game's time scale is 0, the scaled watchdog stops; socket events raised on
/// another thread are handled on the main thread.
/// </summary>
public sealed class HeartbeatReconnectTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly List<float> _attempts = new();
    /// <summary>
    /// What the replaced connect reports. With false the attempt has failed at once and the next is
    /// scheduled by itself; with true it is under way until a failure is reported.
    /// </summary>
    private bool _connectStarts;

    public HeartbeatReconnectTests()
    {
        var ctrl = Reconnect;
        ctrl.ConnectAttempt = () =>
        {
            _attempts.Add(Now);
            return _connectStarts;
        };
        // These two conditions are forced to true because the host's run is offline, where no
        // retry would be scheduled. The reset clears whatever the launch left in the back-off.
        ctrl.HasServer = () => true;
        ctrl.IsConnectRequested = () => true;
        ctrl.ResetBackoff();
    }

    /// <summary>
    /// The pause count and the launch stage are static and would carry over into the next test.
    /// Pauses are counted, so one Resume is not enough after several.
    /// </summary>
    public void Dispose()
    {
        while (GamePlayCtrl.PauseCount > 0) GamePlayCtrl.Resume();
        AppFacade.SetLaunchStage(LaunchStage.ShowScene_100, false);
        _h.Dispose();
    }

    private static ReconnectCtrl Reconnect => ReconnectCtrl.Instance ?? throw new InvalidOperationException("no reconnect controller");
    private static HeartBeatCtrl Heart => HeartBeatCtrl.Instance ?? throw new InvalidOperationException("no heartbeat controller");
    private float Now => EngineHost.Current.Clock.RealtimeSinceStartup;

    /// <summary>Raises the message from a thread of its own through the main-thread hand-off, as the network layer does.</summary>
    private static void RaiseOffThread(Action raise)
    {
        // Join makes sure the message has been handed over before the method returns. It is not
        // handled yet: that takes a stepped frame on the main thread.
        var thread = new Thread(() => ThreadMgr.RunOnMain(raise));
        thread.Start();
        thread.Join();
    }

    /// <summary>
    /// Measures each attempt from the one before it, and the first from start. Rounding absorbs the
    /// lateness of up to a frame: attempts 1.05 and 3.10 seconds after start give 1 and 2.
    /// </summary>
    private static List<float> Gaps(IReadOnlyList<float> times, float start)
    {
        var gaps = new List<float>();
        float last = start;
        foreach (var t in times)
        {
            gaps.Add(MathF.Round(t - last));
            last = t;
        }
        return gaps;
    }

    [Fact]
    public void A_socket_error_retries_after_1_2_4_8_16_32_then_every_60_seconds_of_real_time_while_the_game_is_paused()
    {
        GamePlayCtrl.Pause();                                     // the scaled watchdog stands still
        Assert.Equal(0f, Time.TimeScale);
        float start = Now;
        RaiseOffThread(() => AppDispatcher.Instance.Dispatch(AppMsg.NetError, null));
        Assert.False(Reconnect.IsRetryPending);                  // handed to the main thread, not run on the socket's
        _h.Host.StepFrames(1, 0.05f);
        Assert.True(Reconnect.IsRetryPending);

        // The first six delays add up to 63 seconds and three of 60 bring it to 243, so 245
        // seconds hold exactly nine attempts. The tenth would come at about 303.
        _h.Host.StepSeconds(245f, 0.05f);
        Assert.Equal(new float[] { 1, 2, 4, 8, 16, 32, 60, 60, 60 }, Gaps(_attempts, start));
        Assert.Equal(60f, Reconnect.RetryDelay);
    }

    public static TheoryData<string> AttemptFailures => new() { "no address opened", "socket error", "socket closed" };

    /// <summary>
    /// Raises one of the three messages that can end an attempt, from another thread. Any text
    /// other than the first two counts as a closed socket.
    /// </summary>
    private static void Fail(string failure) => RaiseOffThread(() => AppDispatcher.Instance.Dispatch(failure switch
    {
        "no address opened" => AppMsg.NetConnectFailed,
        "socket error" => AppMsg.NetError,
        _ => AppMsg.NetClosed,
    }, null));

    [Theory]
    [MemberData(nameof(AttemptFailures))]
    public void A_connect_that_starts_and_fails_ends_its_attempt_so_the_back_off_goes_on_before_the_game_start(string failure)
    {
        _connectStarts = true;
        GamePlayCtrl.Pause();                                     // no watchdog: only the back-off schedules
        var failures = new List<float>();
        for (int attempt = 0; attempt < 6; attempt++)
        {
            // The time is taken before the failure is raised, so each gap runs from a failure to
            // the attempt it causes.
            failures.Add(Now);
            Fail(failure);                                        // the launch's own connect first, then each retry's
            int before = _attempts.Count;
            // Steps frame by frame and stops at the attempt. The limit of 1400 frames is 70
            // seconds, more than the longest delay of 60, so a missing attempt fails the next
            // assertion instead of looping forever.
            for (int frame = 0; frame < 1400 && _attempts.Count == before; frame++) _h.Host.StepFrames(1, 0.05f);
            Assert.Equal(before + 1, _attempts.Count);
            // A connect that has started and not yet failed still counts as pending, which is why
            // its failure has to end it before another can be scheduled.
            Assert.True(Reconnect.IsRetryPending);
        }
        var gaps = _attempts.Select((t, i) => MathF.Round(t - failures[i])).ToList();
        Assert.Equal(new float[] { 1, 2, 4, 8, 16, 32 }, gaps);
    }

    [Fact]
    public void A_failure_reported_while_the_connect_starts_still_ends_the_attempt()
    {
        GamePlayCtrl.Pause();
        // The failure arrives inside the call, before true is returned. If the return value then
        // marked the attempt as under way, no further failure would come and the retries would
        // stop.
        Reconnect.ConnectAttempt = () =>
        {
            _attempts.Add(Now);
            AppDispatcher.Instance.Dispatch(AppMsg.NetConnectFailed, null);   // every address refused at once
            return true;
        };
        float start = Now;
        Reconnect.OnAttemptFailed();
        // The first three delays add up to 7 seconds and the fourth attempt is due at 15, so 7.5
        // seconds hold exactly three.
        _h.Host.StepSeconds(7.5f, 0.05f);
        Assert.Equal(new float[] { 1, 2, 4 }, Gaps(_attempts, start));
    }

    [Fact]
    public void A_loss_while_the_attempt_waits_for_its_timer_schedules_nothing_more()
    {
        _connectStarts = true;
        GamePlayCtrl.Pause();
        // Only the first loss schedules an attempt. The other two reports find one pending and
        // must neither add a second nor lengthen the delay.
        Reconnect.OnSocketLost();
        Reconnect.OnSocketLost();
        Reconnect.OnConnectError();
        Assert.Equal(1, Reconnect.AttemptCount);
        _h.Seconds(1.1f);
        Assert.Single(_attempts);
        _h.Seconds(5f);
        Assert.Single(_attempts);                                 // started and not failed: still the one attempt
    }

    public static TheoryData<string> AutomaticTriggers => new() { "loss", "watchdog", "network available", "resume", "timer" };

    /// <summary>
    /// Each case tries one automatic way back after a kick. The watchdog and the timer have no
    /// branch in the switch, since the wait of 25 seconds is enough to bring them about.
    /// </summary>
    [Theory]
    [MemberData(nameof(AutomaticTriggers))]
    public void After_a_kick_nothing_reconnects_by_itself_until_the_player_retries(string trigger)
    {
        _connectStarts = true;
        if (trigger == "timer") Reconnect.OnSocketLost();        // an attempt already scheduled when the kick comes
        RaiseOffThread(() => AppDispatcher.Instance.Dispatch(AppMsg.NetKicked, "replaced"));
        _h.Host.StepFrames(1, 0.05f);
        // The kick is held from the frame in which it is handled, and only the player's retry
        // clears it.
        Assert.True(Reconnect.IsHeldByKick);
        switch (trigger)
        {
            case "loss": Fail("socket closed"); break;
            case "network available": ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkAvailable, null); break;
            case "resume": MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.ApplicationResumed, false); break;
        }
        _h.Seconds(25f);                                          // the watchdog ticks twice meanwhile
        Assert.Empty(_attempts);

        // The attempt is made inside the call, so it is recorded without stepping a frame.
        Reconnect.RetryNow();                                     // the player's tap: at once
        Assert.Single(_attempts);
        Assert.False(Reconnect.IsHeldByKick);
        Fail("socket error");                                     // and should it fail, the back-off goes on from 1 s
        _h.Host.StepSeconds(1.1f, 0.05f);
        Assert.Equal(2, _attempts.Count);
    }

    [Fact]
    public void One_retry_tap_starts_a_fresh_attempt_at_once_and_restarts_the_back_off()
    {
        _connectStarts = true;
        GamePlayCtrl.Pause();
        // Four failed attempts use up the delays 1, 2, 4 and 8. In each round the loop waits until
        // the count passes i, so the next failure is reported only after its attempt was made.
        for (int i = 0; i < 4; i++)
        {
            Reconnect.OnAttemptFailed();
            for (int frame = 0; frame < 1400 && _attempts.Count == i; frame++) _h.Host.StepFrames(1, 0.05f);
        }
        Assert.Equal(8f, Reconnect.RetryDelay);
        Reconnect.OnAttemptFailed();                             // the next is 16 s away
        float tap = Now;
        // The tap does not wait for the pending 16 seconds: the fifth attempt carries the very
        // time of the tap.
        Reconnect.RetryNow();
        Assert.Equal(5, _attempts.Count);
        Assert.Equal(tap, _attempts[^1]);
        // After the tap the failure counts as the first again, so the sixth attempt follows after
        // 1 second.
        Reconnect.OnAttemptFailed();
        _h.Host.StepSeconds(1.1f, 0.05f);
        Assert.Equal(6, _attempts.Count);
        Assert.Equal(1f, Reconnect.RetryDelay);
    }

    [Fact]
    public void Logins_the_server_refuses_are_retried_with_a_growing_delay_and_an_accepted_login_restarts_it_at_one_second()
    {
        _connectStarts = true;
        GamePlayCtrl.Pause();                                     // no watchdog: only the back-off schedules
        float start = Now;
        Reconnect.OnSocketLost();
        for (int refusal = 0; refusal < 4; refusal++)
        {
            int before = _attempts.Count;
            for (int frame = 0; frame < 1400 && _attempts.Count == before; frame++) _h.Host.StepFrames(1, 0.05f);
            Assert.Equal(before + 1, _attempts.Count);
            // Sending a login does not restart the back-off. If it did, a server that refuses each
            // login would be asked again every second.
            Reconnect.OnLoginSent();                              // the connect got through; its login is refused
            Reconnect.OnSocketLost();
        }
        Assert.Equal(new float[] { 1, 2, 4, 8 }, Gaps(_attempts, start));

        // The last refusal left an attempt pending with 16 seconds. The reset drops it, so the
        // next loss schedules one after 1 second.
        Reconnect.ResetBackoff();                                 // as an accepted login does
        float accepted = Now;
        Reconnect.OnSocketLost();
        _h.Host.StepSeconds(1.1f, 0.05f);
        Assert.Equal(1f, MathF.Round(_attempts[^1] - accepted));
    }

    [Fact]
    public void Network_available_while_a_retry_is_pending_restarts_the_back_off_with_one_new_attempt()
    {
        GamePlayCtrl.Pause();
        Reconnect.OnSocketLost();
        // The connect reports false here, so the first attempt fails at once and the second is
        // scheduled with a delay of 2 seconds.
        _h.Seconds(1.1f);
        _h.Seconds(1f);                                           // second attempt pending with 2 s
        Assert.Single(_attempts);
        Assert.Equal(2f, Reconnect.RetryDelay);
        float before = Now;
        // The new attempt must replace the pending one. Both would fall due about a second from
        // now, so a total of two attempts shows that the old timer is gone.
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkAvailable, null);
        _h.Host.StepFrames(1, 0.05f);
        Assert.Equal(1, Reconnect.AttemptCount);
        Assert.Equal(1f, Reconnect.RetryDelay);
        _h.Host.StepSeconds(1.2f, 0.05f);
        Assert.Equal(2, _attempts.Count);
        Assert.InRange(_attempts[1] - before, 0.95f, 1.15f);
    }

    /// <summary>
    /// The stages lie on both sides of the limit: 25 is still before the login, 30 is the first at
    /// which a reconnect is allowed, and 100 is the finished launch.
    /// </summary>
    [Theory]
    [InlineData(LaunchStage.PermanentAssetsInit_25, false)]
    [InlineData(LaunchStage.ConnectLogin_30, true)]
    [InlineData(LaunchStage.ShowScene_100, true)]
    public void Resuming_the_application_reconnects_only_once_the_launch_reached_the_login(LaunchStage stage, bool expected)
    {
        GamePlayCtrl.Pause();
        AppFacade.SetLaunchStage(stage, false);
        MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.ApplicationResumed, false);
        // The wait covers the first delay of 1 second but not the 2 seconds after it, so an
        // allowed reconnect shows as exactly one attempt.
        _h.Host.StepSeconds(1.5f, 0.05f);
        Assert.Equal(expected ? 1 : 0, _attempts.Count);
    }

    [Fact]
    public void No_attempt_is_scheduled_in_the_background_or_without_a_server()
    {
        GamePlayCtrl.Pause();
        // The two conditions are tested one after the other. The pause is lifted before the server
        // is taken away, so the second refusal can only come from the missing server.
        Reconnect.IsAppPaused = () => true;
        Reconnect.OnSocketLost();
        Assert.False(Reconnect.IsRetryPending);
        Reconnect.IsAppPaused = () => false;
        Reconnect.HasServer = () => false;                        // the offline run: nothing to reconnect to
        Reconnect.OnSocketLost();
        Assert.False(Reconnect.IsRetryPending);
        _h.Seconds(3f);
        Assert.Empty(_attempts);
        Assert.False(NetSendGate.IsLoginReady);
    }

    [Fact]
    public void The_heartbeat_goes_out_at_the_handshake_then_every_interval_of_unscaled_time_but_never_twice_unanswered()
    {
        var sent = new List<float>();
        // Records the time of each heartbeat and reports it as sent, without a network.
        Heart.SendBeat = () =>
        {
            sent.Add(Now);
            return true;
        };
        GamePlayCtrl.Pause();                                     // unscaled: the heartbeat goes on at time scale 0
        float start = Now;
        // The handshake's success starts the heartbeat. The first one goes out in the frame that
        // handles the message, not after a full interval.
        RaiseOffThread(() => CtrlStringDispatcher.Instance.Dispatch("HeartBeat_Success", null));
        Assert.Empty(sent);
        _h.Host.StepFrames(1, 0.05f);
        Assert.Single(sent);
        Assert.True(Heart.IsRunning);

        // The interval is 15 seconds, and the extra 0.2 leaves room for the frame in which the
        // tick falls.
        _h.Host.StepSeconds(15.2f, 0.05f);
        Assert.Equal(2, sent.Count);                              // the first tick sends; the heartbeat is now unanswered
        Assert.False(Heart.IsAnswered);
        _h.Host.StepSeconds(15f, 0.05f);
        Assert.Equal(2, sent.Count);                              // unanswered: the second tick sends nothing

        // An answer only lifts the block. The third heartbeat still waits for the next tick.
        Heart.OnHeartbeat("{\"ts\":1767000000000}");
        Assert.True(Heart.IsAnswered);
        _h.Host.StepSeconds(15f, 0.05f);
        Assert.Equal(3, sent.Count);
        Assert.InRange(sent[1] - start, 14.9f, 15.3f);

        RaiseOffThread(() => AppDispatcher.Instance.Dispatch(AppMsg.NetClosed, null));
        _h.Host.StepFrames(1, 0.05f);
        Assert.False(Heart.IsRunning);
        // More than two intervals pass, so a timer still running after the close would have
        // ticked.
        _h.Host.StepSeconds(31f, 0.1f);
        Assert.Equal(3, sent.Count);
    }

    [Fact]
    public void A_server_heartbeat_sets_the_server_time_announces_it_and_stamps_the_last_online_time()
    {
        const long ts = 1767000000000;
        int announced = 0;
        Action<object?> onTime = _ => announced++;
        // The dispatcher is shared by the whole process, so the listener is removed in the finally
        // block even if an assertion fails.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ServerTimeUpdated, onTime);
        try
        {
            RaiseOffThread(() => CtrlStringDispatcher.Instance.Dispatch("heartbeat", "{\"ts\":" + ts + "}"));
            // Nothing is announced on the raising thread. The time is set and the listeners are
            // called in the next frame.
            Assert.Equal(0, announced);
            _h.Host.StepFrames(1, 0.05f);
            Assert.Equal(1, announced);
            Assert.Equal(ts, TimeMgr.Instance.GetLastServerTime());
            Assert.Equal(ts, PreferencesMgr.Instance.GetLastOnlineTimestamp());
        }
        finally
        {
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.ServerTimeUpdated, onTime);
        }
    }

    [Theory]
    [InlineData(null, "[HeartBeatCtrl] S2C_heartbeat_data is null")]
    [InlineData("not json", "[HeartBeatCtrl] heartbeat data is null")]
    [InlineData("{\"ts\":\"soon\"}", "[HeartBeatCtrl] heartbeat data is null")]
    [InlineData("[1,2]", "[HeartBeatCtrl] heartbeat data is null")]
    public void Bad_heartbeat_bodies_are_logged_and_change_no_time(string? body, string logged)
    {
        long before = TimeMgr.Instance.GetLastServerTime();
        Heart.SendBeat = () => true;
        // The tick sends a heartbeat and leaves it unanswered, so the check at the end can tell
        // whether the body counted as an answer. A null body does not.
        Heart.OnHeartbeatTick();                                  // unanswered now
        Heart.OnHeartbeat(body);
        Assert.Contains(_h.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(before, TimeMgr.Instance.GetLastServerTime());
        Assert.Equal(body is not null, Heart.IsAnswered);         // a body marks the heartbeat answered, even a bad one
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("{}")]
    [InlineData("{\"ts\":0}")]
    public void A_heartbeat_without_a_time_answers_the_link_quietly_and_sets_no_time(string body)
    {
        // An empty body, an empty object and a time of 0 are all treated as having no time: the
        // link is answered, but the clock stays as it was.
        long before = TimeMgr.Instance.GetLastServerTime();
        Heart.SendBeat = () => true;
        Heart.OnHeartbeatTick();
        // Errors are compared by count, so any logged before this point do not matter.
        int errors = _h.Errors.Count;
        Heart.OnHeartbeat(body);
        Assert.True(Heart.IsAnswered);
        Assert.Equal(errors, _h.Errors.Count);
        Assert.Equal(before, TimeMgr.Instance.GetLastServerTime());
    }

    [Fact]
    public void After_a_reconnect_the_server_time_follows_the_newest_time_the_server_gave_and_never_goes_back()
    {
        var login = ModuleMgr.Instance.GetModel<LoginModel>()!;
        WeakNetworkCtrl.Instance!.SetOfflineLogin(false);          // the host's run logged in offline; this one is online
        // An hour's difference makes it clear which clock is in use: the device's own time would
        // be far outside the range of one second checked below.
        long firstLogin = TimeMgr.Instance.GetLocalTimeMs() + 3_600_000;  // a server an hour ahead of the device
        (login.loginData ??= new ProjectApp.Protocol.S2C_reg_login_data()).info = new ProjectApp.Protocol.Info { login_time = firstLogin };
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginProcessed, null);
        Assert.InRange(TimeMgr.Instance.GetServerTimeMs() - firstLogin, 0, 1000);

        long heartbeat = firstLogin + 63_000;                      // the server's heartbeats carried it on
        Heart.OnHeartbeat("{\"ts\":" + heartbeat + "}");
        // The login data still holds the first login's time, 63 seconds older than the last
        // heartbeat. Taking it over on reconnect would set the clock back, and the difference
        // would fall below 0.
        AppDispatcher.Instance.Dispatch(AppMsg.NetConnected, null);    // a reconnect, the login data still the first one's
        Assert.InRange(TimeMgr.Instance.GetServerTimeMs() - heartbeat, 0, 1000);
        // The saved online time must not fall behind the last heartbeat either.
        Assert.True(PreferencesMgr.Instance.GetLastOnlineTimestamp() >= heartbeat);
    }
}
