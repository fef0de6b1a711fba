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
    private bool _connectStarts;

    public HeartbeatReconnectTests()
    {
        var ctrl = Reconnect;
        ctrl.ConnectAttempt = () =>
        {
            _attempts.Add(Now);
            return _connectStarts;
        };
        ctrl.HasServer = () => true;
        ctrl.IsConnectRequested = () => true;
        ctrl.ResetBackoff();
    }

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
        var thread = new Thread(() => ThreadMgr.RunOnMain(raise));
        thread.Start();
        thread.Join();
    }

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

        _h.Host.StepSeconds(245f, 0.05f);
        Assert.Equal(new float[] { 1, 2, 4, 8, 16, 32, 60, 60, 60 }, Gaps(_attempts, start));
        Assert.Equal(60f, Reconnect.RetryDelay);
    }

    [Fact]
    public void A_connect_that_starts_and_fails_waits_for_the_watchdog_which_restarts_the_back_off_at_one_second()
    {
        _connectStarts = true;
        Assert.True(Reconnect.IsWatchdogRunning);                 // armed by the game start
        Reconnect.OnSocketLost();
        _h.Seconds(1.1f);
        Assert.Single(_attempts);
        Assert.True(Reconnect.IsRetryPending);
        Reconnect.OnSocketLost();                                 // pending: further losses schedule nothing
        _h.Seconds(5f);
        Assert.Single(_attempts);

        _h.Seconds(10f);                                          // the watchdog tick resets and tries again 1 s later
        Assert.Equal(2, _attempts.Count);
        Assert.Equal(1, Reconnect.AttemptCount);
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
            Reconnect.OnLoginSent();                              // the connect got through; its login is refused
            Reconnect.OnSocketLost();
        }
        Assert.Equal(new float[] { 1, 2, 4, 8 }, Gaps(_attempts, start));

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
        _h.Seconds(1.1f);
        _h.Seconds(1f);                                           // second attempt pending with 2 s
        Assert.Single(_attempts);
        Assert.Equal(2f, Reconnect.RetryDelay);
        float before = Now;
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.OnNetworkAvailable, null);
        _h.Host.StepFrames(1, 0.05f);
        Assert.Equal(1, Reconnect.AttemptCount);
        Assert.Equal(1f, Reconnect.RetryDelay);
        _h.Host.StepSeconds(1.2f, 0.05f);
        Assert.Equal(2, _attempts.Count);
        Assert.InRange(_attempts[1] - before, 0.95f, 1.15f);
    }

    [Theory]
    [InlineData(LaunchStage.PermanentAssetsInit_25, false)]
    [InlineData(LaunchStage.ConnectLogin_30, true)]
    [InlineData(LaunchStage.ShowScene_100, true)]
    public void Resuming_the_application_reconnects_only_once_the_launch_reached_the_login(LaunchStage stage, bool expected)
    {
        GamePlayCtrl.Pause();
        AppFacade.SetLaunchStage(stage, false);
        MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.ApplicationResumed, false);
        _h.Host.StepSeconds(1.5f, 0.05f);
        Assert.Equal(expected ? 1 : 0, _attempts.Count);
    }

    [Fact]
    public void No_attempt_is_scheduled_in_the_background_or_without_a_server()
    {
        GamePlayCtrl.Pause();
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
        Heart.SendBeat = () =>
        {
            sent.Add(Now);
            return true;
        };
        GamePlayCtrl.Pause();                                     // unscaled: the heartbeat goes on at time scale 0
        float start = Now;
        RaiseOffThread(() => CtrlStringDispatcher.Instance.Dispatch("HeartBeat_Success", null));
        Assert.Empty(sent);
        _h.Host.StepFrames(1, 0.05f);
        Assert.Single(sent);
        Assert.True(Heart.IsRunning);

        _h.Host.StepSeconds(15.2f, 0.05f);
        Assert.Equal(2, sent.Count);                              // the first tick sends; the heartbeat is now unanswered
        Assert.False(Heart.IsAnswered);
        _h.Host.StepSeconds(15f, 0.05f);
        Assert.Equal(2, sent.Count);                              // unanswered: the second tick sends nothing

        Heart.OnHeartbeat("{\"ts\":1767000000000}");
        Assert.True(Heart.IsAnswered);
        _h.Host.StepSeconds(15f, 0.05f);
        Assert.Equal(3, sent.Count);
        Assert.InRange(sent[1] - start, 14.9f, 15.3f);

        RaiseOffThread(() => AppDispatcher.Instance.Dispatch(AppMsg.NetClosed, null));
        _h.Host.StepFrames(1, 0.05f);
        Assert.False(Heart.IsRunning);
        _h.Host.StepSeconds(31f, 0.1f);
        Assert.Equal(3, sent.Count);
    }

    [Fact]
    public void A_server_heartbeat_sets_the_server_time_announces_it_and_stamps_the_last_online_time()
    {
        const long ts = 1767000000000;
        int announced = 0;
        Action<object?> onTime = _ => announced++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ServerTimeUpdated, onTime);
        try
        {
            RaiseOffThread(() => CtrlStringDispatcher.Instance.Dispatch("heartbeat", "{\"ts\":" + ts + "}"));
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
    [InlineData("", "[HeartBeatCtrl] heartbeat data is null")]
    [InlineData("not json", "[HeartBeatCtrl] heartbeat data is null")]
    [InlineData("[1,2]", "[HeartBeatCtrl] heartbeat data is null")]
    public void Bad_heartbeat_bodies_are_logged_and_change_no_time(string? body, string logged)
    {
        long before = TimeMgr.Instance.GetLastServerTime();
        Heart.SendBeat = () => true;
        Heart.OnHeartbeatTick();                                  // unanswered now
        Heart.OnHeartbeat(body);
        Assert.Contains(_h.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(before, TimeMgr.Instance.GetLastServerTime());
        Assert.Equal(body is not null, Heart.IsAnswered);         // a body marks the heartbeat answered, even a bad one
    }
}
