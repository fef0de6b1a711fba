/*
 * Checks the controller that pauses the game and counts down before it runs an advert callback.
 * With its switch off, ShowAdTips runs the callback at once; with it on, it shows a view, pauses,
 * counts, runs the callback, hides the view and resumes, in that order. The count must use real
 * time, because the pause sets the time scale to 0 and a scaled timer would never finish. The
 * switch and the duration are static settings, set before each call.
 */
using Engine.Timing;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

/// <summary>The 3-2-1 countdown before an interstitial, on real time while the game it paused stands still.</summary>
public sealed class PreAdvertTests : IDisposable
{
    private readonly MainScreenHost _h = new();

    public void Dispose()
    {
        _h.Dispose();
    }

    private static InterstitialAdTipsCtrl Ctrl => InterstitialAdTipsCtrl.Instance ?? throw new InvalidOperationException("no countdown controller");

    [Fact]
    public void With_the_switch_off_the_callback_runs_at_once_and_nothing_pauses()
    {
        GlobalVOStatic.InterstitialAdTipsSwitch = false;
        int ran = 0;
        Ctrl.ShowAdTips(2000, () => ran++);
        Assert.Equal(1, ran);
        Assert.Equal(0, GamePlayCtrl.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        // The view is made only when a countdown is shown, so here there is none.
        Assert.Null(Ctrl.View);
    }

    [Fact]
    public void The_count_steps_each_second_of_real_time_and_the_advert_runs_before_the_view_hides_and_the_game_resumes()
    {
        GlobalVOStatic.InterstitialAdTipsSwitch = true;
        GlobalVOStatic.InterstitialAdTipsTime = 3f;
        // Filled inside the callback, because the view is hidden and the game running again by the
        // time Seconds returns.
        var seen = new List<(float Scale, bool Visible, int Pauses)>();
        float gameTime = Time.ScaledTime;
        Ctrl.ShowAdTips(2000, () => seen.Add((Time.TimeScale, Ctrl.View!.Visible, GamePlayCtrl.PauseCount)));

        var view = Ctrl.View;
        Assert.NotNull(view);
        Assert.True(view.Visible);
        Assert.Same(UIMgr.Existing!.GetLayerWindow(UILayer.Loading), view.Parent);
        Assert.Equal(UIMgr.Existing.GRoot!.Width, view.Width);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("3", view.number?.Text);

        // The checks fall just beside the whole seconds: 0.95 s still shows "3", 1.05 s shows "2",
        // 2.05 s shows "1", and 3.05 s is past the end.
        _h.Seconds(0.95f);
        Assert.Equal("3", view.number?.Text);
        _h.Seconds(0.1f);
        Assert.Equal("2", view.number?.Text);
        _h.Seconds(1f);
        Assert.Equal("1", view.number?.Text);
        Assert.Empty(seen);
        Assert.Equal(gameTime, Time.ScaledTime);                  // the game's own clock stood still
        _h.Seconds(1f);

        // The callback ran once, with the game still paused and the view still visible; the lines
        // below check the state after it.
        Assert.Equal(new[] { (0f, true, 1) }, seen);
        Assert.Equal("0", view.number?.Text);
        Assert.False(view.Visible);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, GamePlayCtrl.PauseCount);
        Assert.False(Ctrl.IsCounting);

        Ctrl.ShowAdTips(2001, null);                          // the view is made once and reused
        Assert.Same(view, Ctrl.View);
        Assert.True(view.Visible);
        _h.Seconds(3.1f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_second_show_while_counting_pauses_once_and_runs_both_adverts_so_the_game_resumes()
    {
        GlobalVOStatic.InterstitialAdTipsSwitch = true;
        GlobalVOStatic.InterstitialAdTipsTime = 1.5f;
        var order = new List<int>();
        Ctrl.ShowAdTips(2000, () => order.Add(1));
        _h.Seconds(0.6f);
        Ctrl.ShowAdTips(2001, () => order.Add(2));
        // Pauses are counted, so a second pause matched by a single resume would leave the game
        // stopped after the adverts.
        Assert.Equal(1, GamePlayCtrl.PauseCount);
        Assert.Equal("3", Ctrl.View?.number?.Text);
        // 2 s is longer than the whole 1.5 s countdown, so both callbacks are due even if the
        // second call starts the count anew. They run in the order they were handed in.
        _h.Seconds(2f);
        Assert.Equal(new[] { 1, 2 }, order);
        Assert.Equal(0, GamePlayCtrl.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_failing_advert_callback_is_logged_and_the_game_still_resumes()
    {
        GlobalVOStatic.InterstitialAdTipsSwitch = true;
        GlobalVOStatic.InterstitialAdTipsTime = 0.3f;
        // The exception must be caught inside the controller: if it escaped, the steps after the
        // callback would be skipped, with the view left up and the time scale at 0.
        Ctrl.ShowAdTips(2000, () => throw new InvalidOperationException("no advert"));
        _h.Seconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Ctrl.View!.Visible);
        Assert.Contains(_h.Errors, e => e.StartsWith("[InterstitialAdTipsCtrl]The advert callback failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_interstitial_slots_reach_the_countdown_through_the_channel_hook()
    {
        GlobalVOStatic.InterstitialAdTipsSwitch = true;
        GlobalVOStatic.InterstitialAdTipsTime = 0.3f;
        int shown = 0;
        ChannelGameHooks.Current.ShowAdTips(2002, () => shown++);
        // The count is running and the callback has not run, which shows that the hook leads to
        // the countdown and does not call the advert directly.
        Assert.True(Ctrl.IsCounting);
        Assert.Equal(0, shown);
        _h.Seconds(0.5f);
        Assert.Equal(1, shown);
    }
}
