/*
 * Drives the busy window through a launched game and checks when it appears, runs its action and
 * goes away. Tests open it through AppFacade or a dispatcher message, advance time with the host's
 * Seconds, and read the controller's ui, which is null while no window is open. The expected end
 * is 0.5 s plus 5 s, so the waits are chosen to land on either side of 5.5 s.
 */
using Engine.Timing;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The busy window: one at a time, its spinner after 0.5 s, its action 5 s later on real time, none once closed.</summary>
public sealed class BusyWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case launches its own
    /// game.
    /// </summary>
    private readonly MainScreenHost _h = new();

    /// <summary>
    /// Pauses are counted, so one Resume may not be enough: the loop unwinds them down to zero
    /// before the host goes, and a paused case leaves no pause behind for the next test.
    /// </summary>
    public void Dispose()
    {
        while (GamePlayCtrl.PauseCount > 0) GamePlayCtrl.Resume();
        _h.Dispose();
    }

    private static GameLoadingUICtrl Ctrl => (GameLoadingUICtrl)ModuleMgr.Instance.GetUICtrl("GameLoadingUICtrl")!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_action_runs_after_five_and_a_half_seconds_whatever_its_delay_also_while_the_game_is_paused(bool paused)
    {
        // Pausing before the window opens puts its whole life under the pause, which shows that
        // its timers don't depend on game time.
        if (paused) GamePlayCtrl.Pause();
        int ran = 0;
        AppFacade.ShowGameLoadingUIDelayed(3f, () => ran++);
        var ui = Ctrl.ui;
        Assert.NotNull(ui);
        Assert.Equal(UILayer.System, ui.uiConfig.uiLayer);
        Assert.False(ui.View!.spinner!.Visible);
        // Just past the 0.5 s after which the spinner appears.
        _h.Seconds(0.6f);
        Assert.True(ui.View.spinner.Visible);
        Assert.True(ui.View.spin!.Playing);

        _h.Seconds(3f);                                             // 3.6 s: the delay's value plays no part
        Assert.Equal(0, ran);
        Assert.NotNull(Ctrl.ui);
        _h.Seconds(2f);                                             // 5.6 s
        Assert.Equal(1, ran);
        Assert.Null(Ctrl.ui);
        // The local still holds the closed window, so its own state can be checked after the
        // controller has let go of it.
        Assert.True(ui.IsClose);
    }

    [Fact]
    public void A_window_closed_early_never_runs_its_action()
    {
        int ran = 0;
        AppFacade.ShowGameLoadingUIDelayed(5f, () => ran++);
        _h.Seconds(1f);
        AppFacade.HideGameLoadingUI();
        Assert.Null(Ctrl.ui);
        // 11 s in total, well past the 5.5 s at which the action would have run.
        _h.Seconds(10f);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Open_requests_while_one_is_open_make_no_second_window_and_a_plain_one_closes_itself()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
        var first = Ctrl.ui;
        AppFacade.ShowGameLoadingUI();
        // Third request by a third route: a plain message, the facade and the weak-network message
        // must all end at the same window.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWeakNetworkLoading, null);
        Assert.Same(first, Ctrl.ui);
        Assert.Equal(1, UIMgr.Existing!.OpenUIs.Count(u => u.uiName == "GameLoadingUI"));
        Assert.Equal(GameLoadingUI.DefaultDelay, first!.DelayAction!.waitTime);
        _h.Seconds(5.6f);
        Assert.Null(Ctrl.ui);
    }

    [Fact]
    public void A_delay_of_zero_keeps_the_window_until_it_is_closed()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.OpenGameLoadingUIDelayed, new DelayAction(0f, null));
        // More than twice the usual 5.5 s, so a window that closed by itself would be gone by now.
        _h.Seconds(12f);
        Assert.NotNull(Ctrl.ui);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
        Assert.Null(Ctrl.ui);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_window_still_closes()
    {
        AppFacade.ShowGameLoadingUIDelayed(1f, () => throw new InvalidOperationException("boom"));
        _h.Seconds(6f);
        Assert.Null(Ctrl.ui);
        Assert.Contains(_h.Errors, e => e.Contains("boom", StringComparison.Ordinal));
        // The exception must not leave the game slowed down or stopped either.
        Assert.Equal(1f, Time.TimeScale);
    }
}
