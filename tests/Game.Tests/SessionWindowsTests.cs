/*
 * Runs the update prompt, the login window and the watermark inside a full main-screen host and
 * checks what their controllers leave behind: the window held in ui, the prompt flag, the messages
 * posted and the calls the bridge recorded. Windows are opened and closed by clicks, by dispatched
 * messages or through AppUpdatePrompt, and the controllers are then asked again for their current
 * window. The dispatchers and settings are static and shared beyond one test, so a test that adds
 * a listener removes it in a finally block.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Protocol;
using UiKit;

namespace Game.Tests;

/// <summary>The update prompt, the social-login window and the watermark.</summary>
public sealed class SessionWindowsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case. Field initializers run in the order written
    /// and before the constructor body, so the host stands before the bridge recorder is installed,
    /// and both are there when the clicks are primed.
    /// </summary>
    private readonly MainScreenHost _h = new();
    private readonly BridgeRecorder _bridge = BridgeRecorder.Install();

    public SessionWindowsTests() => _h.PrimeClicks();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The controller is fetched anew at each use, so Update.ui tells whether the window is open at
    /// that moment. A window that must be compared later has to be kept in a local first.
    /// </summary>
    private static UpdataUICtrl Update => (UpdataUICtrl)ModuleMgr.Instance.GetUICtrl("UpdataUICtrl")!;
    private static LoginUICtrl Login => (LoginUICtrl)ModuleMgr.Instance.GetUICtrl("LoginUICtrl")!;
    private static WaterMaskUICtrl Water => (WaterMaskUICtrl)ModuleMgr.Instance.GetUICtrl("WaterMaskUICtrl")!;

    private static readonly Update Record = new() { mode = 1, scope = 2, url = "https://www.example.com/app", pgname = "com.vexa.merge" };

    [Fact]
    public void An_optional_prompt_runs_its_close_action_once_on_later_and_update_keeps_it_open()
    {
        ChannelSettings.IsOfflineLogin = false;
        int closed = 0, noNetwork = 0;
        Action<object?> onNoNetwork = _ => noNetwork++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.NoNetwork, onNoNetwork);
        try
        {
            AppUpdatePrompt.ShowOptionalUpdate(Record, () => closed++);
            var ui = Update.ui!;
            Assert.True(CommonConst.IsUpdatePromptOpen);
            var bar = ui.View!.buttons!;
            // Page 1 of c1 is the layout with the Later button; the forced prompt below is on page
            // 0, where that button is hidden.
            Assert.Equal(1, bar.c1!.SelectedIndex);
            Assert.True(bar.btnLater!.IsShown);

            _h.Seconds(0.5f);
            _h.Click(bar.btnUpdate);
            // Update hands the record to the bridge but leaves the same window open, so the close
            // action must not have run yet.
            Assert.Same(ui, Update.ui);
            var sent = Assert.Single(_bridge.Values("UpdateApp"));
            Assert.Contains("\"pgname\":\"com.vexa.merge\"", sent, StringComparison.Ordinal);
            Assert.Equal(0, closed);

            _h.Click(bar.btnLater);
            // Later has already closed the window. This second close request finds nothing open
            // and must not run the action or post NoNetwork again, so both counters stay at 1.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseUpdataUI, null);
            Assert.Null(Update.ui);
            Assert.Equal(1, closed);
            Assert.False(CommonConst.IsUpdatePromptOpen);
            Assert.Equal(1, noNetwork);
        }
        finally
        {
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.NoNetwork, onNoNetwork);
        }
    }

    [Fact]
    public void A_forced_prompt_offers_only_the_update_and_the_login_hands_optional_updates_to_the_prompt()
    {
        // The test sets no hook itself: it must already be in place once the host is up, for the
        // login to reach the prompt through it.
        Assert.NotNull(LoginCtrl.OptionalUpdatePrompt);
        AppUpdatePrompt.ShowForcedUpdate(Record);
        var bar = Update.ui!.View!.buttons!;
        Assert.Equal(0, bar.c1!.SelectedIndex);
        Assert.False(bar.btnLater!.IsShown);
        Assert.True(bar.btnUpdate!.IsShown);
        AppUpdatePrompt.ShowOptionalUpdate(Record, null);             // one prompt at a time
        // Still page 0, the forced layout. Page 1 would mean that the optional request had
        // replaced a prompt the player may not put off.
        Assert.Equal(0, Update.ui!.View!.buttons!.c1!.SelectedIndex);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void An_update_prompt_that_cannot_open_clears_its_flag_and_the_login_goes_on(int mode)
    {
        // A broken package: the windows package is there but has lost the prompt's component.
        Assert.True(UiPackage.RemovePackage("CS603_gameWindows"));
        Assert.NotNull(UiPackage.AddPackage(System.Text.Encoding.UTF8.GetBytes("""{"id":"06ybtwdr","name":"CS603_gameWindows","items":[]}"""), "CS603_gameWindows"));
        int processed = 0;
        Action<object?> onProcessed = _ => processed++;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginProcessed, onProcessed);
        NetSendGate.IsGameStarted = false;                             // still launching: the optional prompt is offered
        try
        {
            var login = LoginCtrl.Instance!;
            var reply = SessionHost.Reply(upgradeMode: mode);
            reply.sequenceNumber = 1;
            // A false result leaves it to the caller to go on with the login; after a true one the
            // login goes on without the caller. Both routes must end with one LoginProcessed: 0
            // would be a login stuck behind a window that did not open, 2 a login processed twice.
            if (!login.CheckApkUpdate(reply)) login.LoginProcess(reply);
            Assert.Equal(1, processed);
            Assert.False(login.IsWaitingUpdatePrompt);
            Assert.False(CommonConst.IsUpdatePromptOpen);
            Assert.Null(Update.ui);
            Assert.Contains(_h.Errors, e => e.Contains("[UpdataUICtrl]The update prompt cannot open", StringComparison.Ordinal));
        }
        finally
        {
            // The flag is static and would otherwise carry the launching state into the next test.
            NetSendGate.IsGameStarted = true;
            CtrlDispatcher.Instance.RemoveListener(CtrlMsg.LoginProcessed, onProcessed);
        }
    }

    [Fact]
    public void The_login_window_hands_the_login_to_the_bridge_and_closes_on_a_channel_login()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        var ui = Login.ui!;
        Assert.Equal(UILayer.Top, ui.uiConfig.uiLayer);
        _h.Click(ui.View!.btnFacebook);
        _h.Click(ui.View.btnGoogle);
        // The bridge records other calls too, so the list is cut to names ending in Login. The
        // comparison also checks their order.
        Assert.Equal(new[] { "FacebookLogin", "GoogleLogin" }, _bridge.Calls.Select(c => c.Call).Where(c => c.EndsWith("Login", StringComparison.Ordinal)));
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BindSuccess, null);
        Assert.Null(Login.ui);

        // Opened a second time because BindSuccess has closed the first window; the close button
        // is a separate way out.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        _h.Click(Login.ui!.View!.btnClose);
        Assert.Null(Login.ui);
    }

    [Theory]
    [InlineData(0, "AB12CD", "TestServer_AB12CD")]
    [InlineData(2, "AB12CD", "AB12CD")]
    [InlineData(0, null, "TestServer_")]
    public void The_watermark_shows_the_invitation_code_prefixed_on_the_test_server(int environment, string? code, string shown)
    {
        var watermark = Water.ui;
        Assert.NotNull(watermark);                                     // opened by the game start
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameStart, null);
        Assert.Same(watermark, Water.ui);
        // Counted by name among the open windows, because a second watermark opened by the
        // repeated GameStart might not show through the controller, which holds one ui.
        Assert.Equal(1, UIMgr.Existing!.OpenUIs.Count(u => u.uiName == "WaterMaskUI"));

        ServerEnvironment.Override = environment;
        var data = _h.Login.loginData ??= new S2C_reg_login_data();
        (data.info ??= new Info()).invite_code = code;
        // The environment and the code were changed while the watermark was open. Closing and
        // opening it again gives a label built from the new values: 0 with AB12CD shows
        // TestServer_AB12CD, and a null code leaves the prefix alone.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseWaterMaskUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenWaterMaskUI, null);
        var view = Water.ui!.View!;
        Assert.Equal(shown, view.label!.Text);
        // It lies on the System layer, over the game, so touches have to pass through it.
        Assert.False(view.Touchable);
        Assert.Equal(UILayer.System, Water.ui.uiConfig.uiLayer);
    }
}
