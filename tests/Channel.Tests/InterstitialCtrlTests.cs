/*
 * Exercises InterstitialCtrl for the gates that decide whether the default interstitial is shown,
 * the wrap of its 32-bit next-time value, and the daily counters. Start builds a controller with a
 * fixed row on top of a ChannelHost, and the tests that use it then script the clock. Show
 * requests and bridge callbacks are followed by h.Frames() before their results are checked, while
 * a dispatched day change is checked at once.
 */
using OrbitCore;
using ProjectApp.Data;

namespace Channel.Tests;

public sealed class InterstitialCtrlTests
{
    private static InterstitialCtrl Start(ChannelHost h)
    {
        var ctrl = new InterstitialCtrl();
        ctrl.Init();
        ctrl.Row = new InsterstitialVO { activation = 1, insertMax = 3, insertInterval = 60000, intervalInvalid = 2 };
        return ctrl;
    }

    /// <summary>
    /// The row from Start sets the limits: activation 1 blocks active day 1 but not 2,
    /// intervalInvalid 2 blocks at two clicks, insertMax 3 blocks at three shows, and a next time 1
    /// ms ahead blocks while one equal to now passes. The last case sits on the permitted edge of
    /// each gate.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, -1, true)]
    [InlineData(1, 0, 0, -1, false)]
    [InlineData(2, 2, 0, -1, false)]
    [InlineData(2, 0, 3, -1, false)]
    [InlineData(2, 0, 0, 1, false)]
    [InlineData(2, 1, 2, 0, true)]
    public void The_default_interstitial_shows_only_when_every_gate_holds(int activeDay, int clicks, int shows, int nextOffsetMs, bool shown)
    {
        using var h = new ChannelHost(new RecordingChannel { InterstitialReady = true });
        var ctrl = Start(h);
        long now = 5_000_000;
        ScriptedHooks.Use().Now = () => now;
        ctrl.SetActiveDay(activeDay);
        ctrl.SetTodayClickCount(clicks);
        ctrl.SetTodayShowCount(shows);
        ctrl.SetNextTime(unchecked((int)now + nextOffsetMs));
        var answers = new List<bool>();
        ctrl.TryShowInterstitial(answers.Add);
        h.Frames();
        Assert.Equal(shown, h.Recording.Calls.Contains("ShowInterstitialAd(Interstitial_fs_close)"));
        // A blocked request leaves the callback uncalled rather than answering false.
        Assert.Equal(shown ? new[] { true } : Array.Empty<bool>(), answers);
        ctrl.Dispose();
    }

    [Fact]
    public void A_next_time_stored_just_before_the_clock_wraps_blocks_until_the_interval_has_passed()
    {
        // Cut to 32 bits this clock reads -1000, so adding 60000 gives 59000, beyond the wrap to
        // zero.
        long beforeWrap = (1L << 32) * 3 - 1000;
        int next = InterstitialCtrl.NextAllowed(60000, beforeWrap);
        Assert.False(InterstitialCtrl.IsTimeReached(next, beforeWrap));
        Assert.False(InterstitialCtrl.IsTimeReached(next, beforeWrap + 30000));
        Assert.False(InterstitialCtrl.IsTimeReached(next, beforeWrap + 59999));
        Assert.True(InterstitialCtrl.IsTimeReached(next, beforeWrap + 60000));
        Assert.True(InterstitialCtrl.IsTimeReached(next, beforeWrap + 120000));
    }

    [Fact]
    public void Counters_follow_the_bridge_callbacks_and_the_new_day()
    {
        using var h = new ChannelHost();
        var ctrl = Start(h);
        long now = 9_000_000;
        ScriptedHooks.Use().Now = () => now;
        ctrl.SetActiveDay(4);
        var api = h.Bridge.CallBackApi!;
        api.onInterstitialAdClick("max");
        api.onInterstitialAdClose("max");
        api.onInterstitialAdOpen("max");
        h.Frames();
        Assert.Equal((1, 1), (ctrl.GetTodayClickCount(), ctrl.GetTodayShowCount()));
        // The scripted 9,000,000 plus the row's interval of 60,000.
        Assert.Equal(9_060_000, ctrl.GetNextTime());
        Assert.Equal(1, PrefsUtil.GetInt("Preferences_" + InterstitialCtrl.TodayShowCountField, 0));
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.OnlineDayChangedAtStart, null);
        Assert.Equal((0, 0, 5), (ctrl.GetTodayClickCount(), ctrl.GetTodayShowCount(), ctrl.GetActiveDay()));
        ctrl.Dispose();
    }
}
