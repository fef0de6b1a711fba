/*
 * Drives the offline-time controller inside a main-screen host and checks what it stores and
 * announces. A pause or quit message writes a stamp to the preferences; a resume, or the start of
 * the online stamp, posts the milliseconds since then and leaves the stamp at 0. The tests set the
 * server clock by hand, so the time away is the difference of two chosen values and not a real
 * wait.
 */
using Engine.Timing;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The offline stamp at pause and quit, the announced time away, and the 10 s online stamp on scaled time.</summary>
public sealed class OfflineTimeTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly List<long> _away = new();
    /// <summary>
    /// Kept in a field because RemoveListener needs the delegate that was added; a second lambda
    /// with the same body would not match it.
    /// </summary>
    private readonly Action<object?> _onAway;

    public OfflineTimeTests() => CtrlDispatcher.Instance.AddListener(CtrlMsg.OfflineDuration, _onAway = p => _away.Add((long)p!));

    public void Dispose()
    {
        // Dispatcher and pause count are static and outlive the test, so the listener and any
        // pause a failed test left behind are undone here.
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.OfflineDuration, _onAway);
        while (GamePlayCtrl.PauseCount > 0) GamePlayCtrl.Resume();
        _h.Dispose();
    }

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;
    private static OfflineTimeCtrl Ctrl => OfflineTimeCtrl.Instance ?? throw new InvalidOperationException("no offline-time controller");

    [Fact]
    public void A_pause_and_a_resume_announce_the_time_away_once()
    {
        const long t1 = 1_767_000_000_000, away = 90_000;
        TimeMgr.Instance.SetServerTime(t1);
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPaused, true);
        long stamp = Prefs.GetOfflineTimestamp();
        // The server clock runs on after it is set, so the stamp may lie a little past t1.
        Assert.InRange(stamp, t1, t1 + 1000);
        Assert.Empty(_away);

        TimeMgr.Instance.SetServerTime(t1 + away);
        MainThreadDispatcher.Instance!.Dispatch(MainThreadMsg.ApplicationResumed, false);
        _h.Host.StepFrames(1);
        long expected = TimeMgr.Instance.GetServerTimeMs() - stamp;
        Assert.Equal(new[] { expected }, _away);
        Assert.InRange(expected, away - 1000, away + 1000);
        Assert.Equal(0, Prefs.GetOfflineTimestamp());

        // The stamp is already 0, so this resume has no time away to report.
        MainThreadDispatcher.Instance.Dispatch(MainThreadMsg.ApplicationResumed, false);
        _h.Host.StepFrames(1);
        Assert.Single(_away);
    }

    [Fact]
    public void Quitting_stamps_too_and_the_next_game_start_announces_the_time_since()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationQuit, null);
        Assert.NotEqual(0, Prefs.GetOfflineTimestamp());
        Assert.Equal(0, Prefs.PendingCount);                        // applied and flushed before leaving
        Ctrl.StartOnlineStamp();
        Assert.Single(_away);
        Assert.Equal(0, Prefs.GetOfflineTimestamp());
    }

    [Fact]
    public void The_online_stamp_runs_every_10_seconds_of_scaled_time_from_the_game_start()
    {
        Assert.True(Ctrl.IsStamping);
        const long t = 1_700_000_000_000;
        TimeMgr.Instance.SetServerTime(t);
        _h.Seconds(10.1f);
        Assert.InRange(Prefs.GetLastOnlineTimestamp(), t, t + 11_000);

        GamePlayCtrl.Pause();
        Assert.Equal(0f, Time.TimeScale);
        TimeMgr.Instance.SetServerTime(t + 3_600_000);
        // An unscaled timer would fire twice in 25 s and store a time an hour later.
        _h.Seconds(25f);
        Assert.InRange(Prefs.GetLastOnlineTimestamp(), t, t + 11_000);   // stopped at time scale 0
        GamePlayCtrl.Resume();
        _h.Seconds(10.1f);
        // The clock has run about 25 + 10.1 s since it was set, so some 35,100 ms past the hour is
        // the latest stamp expected.
        Assert.InRange(Prefs.GetLastOnlineTimestamp(), t + 3_600_000, t + 3_640_000);
    }
}
