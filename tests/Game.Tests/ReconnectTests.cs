/*
 * Exercises the rules for showing the reconnect window and what it does while open. Network and UI
 * messages go through the dispatchers to ReconnectUICtrl, which opens at most one window and keeps
 * it in reconnectUI until a login result closes it. The constructor replaces the permission check
 * and the connection attempt, so tests see the controller's own rules and count attempts in
 * _connects; tests of offline play put the WeakNetworkCtrl check back. Timed rules are checked by
 * moving the host's clock just short of a limit and then past it.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The reconnect window: when it opens, what keeps it shut, its live status, countdown and buttons.</summary>
public sealed class ReconnectTests : IDisposable
{
    private readonly MainScreenHost _h = new();
    private readonly BridgeRecorder _bridge = BridgeRecorder.Install();
    private int _connects;

    public ReconnectTests()
    {
        Ctrl.CanShowReconnect = () => true;
        // Counts attempts instead of connecting, so a retry shows as a number and no socket is
        // touched.
        Ctrl.ConnectAttempt = () => _connects++;
        WSNetMgr.Instance.SetNetState(NetState.Closed);            // the offline run stands at LoginSuccess
        _h.PrimeClicks();
    }

    public void Dispose() => _h.Dispose();

    private static ReconnectUICtrl Ctrl => (ReconnectUICtrl)ModuleMgr.Instance.GetUICtrl("ReconnectUICtrl")!;
    private static GameLoadingUICtrl Busy => (GameLoadingUICtrl)ModuleMgr.Instance.GetUICtrl("GameLoadingUICtrl")!;
    /// <summary>
    /// Counts by name in the UI manager, because a second window would not show up in the
    /// controller's single reconnectUI field.
    /// </summary>
    private static int OpenCount => UIMgr.Existing!.OpenUIs.Count(u => u.uiName == "ReconnectUI");

    /// <summary>
    /// Join makes sure the hand-off is queued before this returns. The message itself is dispatched
    /// later, when the host steps a frame.
    /// </summary>
    private static void RaiseOffThread(uint id)
    {
        // From a thread of its own through the main-thread hand-off, as the network layer raises it.
        var thread = new Thread(() => ThreadMgr.RunOnMain(() => AppDispatcher.Instance.Dispatch(id, null)));
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void A_socket_loss_opens_one_window_on_the_main_thread_and_a_login_result_closes_it_with_the_busy_window()
    {
        RaiseOffThread(AppMsg.NetClosed);
        // Still null: the message is waiting for the main thread, and opening UI from the network
        // thread would break that rule.
        Assert.Null(Ctrl.reconnectUI);
        _h.Host.StepFrames(1);
        var ui = Ctrl.reconnectUI;
        Assert.NotNull(ui);
        Assert.Equal(UILayer.System, ui.uiConfig.uiLayer);
        // Two more reasons to open arrive while the window is up. They must leave the same
        // instance in place and not stack another on it.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
        AppDispatcher.Instance.Dispatch(AppMsg.NetError, null);
        Assert.Equal(1, OpenCount);
        Assert.Same(ui, Ctrl.reconnectUI);

        // Retry depends on the net state, so it is put in one that permits a retry.
        WSNetMgr.Instance.SetNetState(NetState.Closed);
        _h.Click(ui.View!.buttons!.btnRetry);                      // retry: a connection and the busy window on top
        Assert.Equal(1, _connects);
        Assert.NotNull(Busy.ui);
        Assert.NotNull(Ctrl.reconnectUI);                          // the window stays until the login result

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
        Assert.Null(Ctrl.reconnectUI);
        Assert.Null(Busy.ui);
        Assert.Equal(0, OpenCount);
    }

    /// <summary>
    /// The names double as the case labels in the test's switch. A name without a case would set no
    /// gate, and the window would open and fail the test.
    /// </summary>
    public static TheoryData<string> Gates => new() { "update prompt", "offline login after the game start", "suppressed", "weak-network prompt flag" };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_window_stays_shut_while_a_gate_holds(string gate)
    {
        switch (gate)
        {
            case "update prompt": CommonConst.SetUpdatePromptOpen(true); break;
            case "offline login after the game start":
                // Brings back the real check, since the constructor's replacement always says yes
                // and would hide the effect of offline login.
                Ctrl.CanShowReconnect = static () => WeakNetworkCtrl.Instance?.CanShowReconnect() ?? true;
                ChannelSettings.IsOfflineLogin = true;
                Assert.True(NetSendGate.IsGameStarted);
                break;
            case "suppressed": UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.SuppressReconnectUI, null); break;
            case "weak-network prompt flag": NetSendGate.WeakNetworkPromptFlag = false; break;
        }
        // Three different routes to the window are tried, because a gate that covered only one of
        // them would let the others through.
        AppDispatcher.Instance.Dispatch(AppMsg.NetClosed, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowReconnectCountdown, 5);
        Assert.Null(Ctrl.reconnectUI);
        // Rearming opens the window by itself, without a new network loss after it.
        if (gate == "suppressed")
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.RearmReconnectUI, null);
            Assert.NotNull(Ctrl.reconnectUI);
        }
    }

    [Fact]
    public void A_kick_opens_the_window_even_during_offline_play_and_says_so_until_the_player_retries()
    {
        Ctrl.CanShowReconnect = static () => WeakNetworkCtrl.Instance?.CanShowReconnect() ?? true;
        ChannelSettings.IsOfflineLogin = true;
        AppDispatcher.Instance.Dispatch(AppMsg.NetClosed, null);
        Assert.Null(Ctrl.reconnectUI);                             // a loss during offline play shows nothing

        AppDispatcher.Instance.Dispatch(AppMsg.NetKicked, "");
        // The close that follows a kick must neither open a second window nor overwrite the kicked
        // text with the ordinary one.
        AppDispatcher.Instance.Dispatch(AppMsg.NetClosed, null);
        var ui = Assert.IsType<ReconnectUI>(Ctrl.reconnectUI);
        Assert.Equal(1, OpenCount);
        Assert.Equal(ReconnectUICtrl.KickedText, ui.View!.text!.Text);

        // Retrying ends the kicked state: the text changes and isKicked is cleared, so the offline
        // check applies again to later losses.
        _h.Click(ui.View.buttons!.btnRetry);
        Assert.Equal(1, _connects);
        Assert.NotEqual(ReconnectUICtrl.KickedText, ui.View.text.Text);
        Assert.False(Ctrl.isKicked);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.Relogin, 2);
        Assert.Null(Ctrl.reconnectUI);
        AppDispatcher.Instance.Dispatch(AppMsg.NetClosed, null);
        Assert.Null(Ctrl.reconnectUI);                             // the next loss is an ordinary one again
    }

    /// <summary>
    /// Without a handshake, 9.5 s plus 1 s passes the 10 s limit and the window opens. With
    /// NetConnected at 9.5 s the same 10.5 s pass and it stays shut.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_connection_attempt_that_does_not_get_through_within_10_seconds_opens_the_window(bool handshake, bool opens)
    {
        AppDispatcher.Instance.Dispatch(AppMsg.NetConnecting, null);
        Assert.True(Ctrl.IsConnectTimerArmed);
        _h.Seconds(9.5f);
        if (handshake) AppDispatcher.Instance.Dispatch(AppMsg.NetConnected, null);
        Assert.Null(Ctrl.reconnectUI);
        _h.Seconds(1f);
        Assert.Equal(opens, Ctrl.reconnectUI is not null);
    }

    [Fact]
    public void The_connect_timer_is_harmless_once_logged_in()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.NetConnecting, null);
        // The state is set without sending NetConnected, so the armed timer is not stopped by that
        // message. What keeps the window shut is the logged-in state at the time limit.
        WSNetMgr.Instance.SetNetState(NetState.LoginSuccess);
        _h.Seconds(10.5f);
        Assert.Null(Ctrl.reconnectUI);
    }

    /// <summary>
    /// The first four states block a retry entirely: no attempt is made and no busy window appears.
    /// The last two show that other error states still allow it.
    /// </summary>
    [Theory]
    [InlineData(NetState.ConfigParseError, false)]
    [InlineData(NetState.LoginFailed_MustDelay, false)]
    [InlineData(NetState.PreferencesParseError, false)]
    [InlineData(NetState.ConfigSerializeError, false)]
    [InlineData(NetState.Exception, true)]
    [InlineData(NetState.NoNetwork, true)]
    public void Retry_does_nothing_in_the_states_a_retry_cannot_mend(NetState state, bool retries)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
        WSNetMgr.Instance.SetNetState(state);
        // Called directly rather than by clicking the button, so the outcome depends on the state
        // alone.
        Ctrl.Retry();
        Assert.Equal(retries ? 1 : 0, _connects);
        Assert.Equal(retries, Busy.ui is not null);
    }

    [Fact]
    public void The_status_follows_state_changes_and_a_state_lasting_5_seconds_brings_the_feedback_button_once()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReconnectUI, null);
        var ui = Ctrl.reconnectUI!;
        var buttons = ui.View!.buttons!;
        WSNetMgr.Instance.SetNetState(NetState.Connecting);
        // The status text is checked after a frame, which gives the window a chance to take over
        // the new state.
        _h.Host.StepFrames(1);
        Assert.Equal("Status: Connecting", ui.View.status!.Text);
        Assert.Equal(0, buttons.c1!.SelectedIndex);
        Assert.False(buttons.btnFeedback!.IsShown);

        _h.Seconds(3f);
        WSNetMgr.Instance.SetNetState(NetState.Exception);          // a change restarts the 5 s
        // Six seconds have passed in all, but only three in the Exception state, so the feedback
        // button must still be hidden. The next 2.5 s bring that state to 5.5 s and the button
        // appears.
        _h.Seconds(3f);
        Assert.Equal("Status: Exception", ui.View.status.Text);
        Assert.Equal(0, buttons.c1.SelectedIndex);
        _h.Seconds(2.5f);
        Assert.Equal(1, buttons.c1.SelectedIndex);
        Assert.True(buttons.btnFeedback.IsShown);
        // Ten more seconds in the same state must not report again: the statistic is sent once,
        // not every 5 s.
        _h.Seconds(10f);
        Assert.Equal(new[] { "network_error=Exception,True" }, _bridge.Values("SetStat").Where(v => v!.StartsWith("network_error", StringComparison.Ordinal)));

        _h.Click(buttons.btnFeedback);
        Assert.Equal(new[] { "Error: Network error: Status: Exception, GameSence Shown: False" }, _bridge.Values("Feedback"));
    }

    [Fact]
    public void The_countdown_counts_down_in_whole_seconds_and_hides_on_request()
    {
        // Asking for a countdown also opens the window, since none was open before this.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowReconnectCountdown, 3);
        var label = Ctrl.reconnectUI!.View!.countdown!;
        Assert.Equal(1f, label.Alpha);
        _h.Host.StepFrames(1);
        Assert.Equal("Please wait 3s...", label.Text);
        // After 1.2 s one whole second is gone, so 3 becomes 2. After 3.2 s in total the label has
        // reached 0 and stays visible until it is told to hide.
        _h.Seconds(1.2f);
        Assert.Equal("Please wait 2s...", label.Text);
        _h.Seconds(2f);
        Assert.Equal("Please wait 0s...", label.Text);
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowReconnectPlain, null);
        Assert.Equal(0f, label.Alpha);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_update_prompt_closing_shows_the_window_only_without_network(bool network, bool opens)
    {
        ChannelSettings.IsOfflineLogin = false;
        CommonConst.SetUpdatePromptOpen(true);
        // The network is looked at when the prompt closes, so the answer has to be set before that
        // call. It goes back to true straight afterwards.
        _bridge.NetworkAvailable = network;
        CommonConst.SetUpdatePromptOpen(false);                    // posts CtrlMsg 190013
        _bridge.NetworkAvailable = true;
        Assert.Equal(opens, Ctrl.reconnectUI is not null);
    }
}
