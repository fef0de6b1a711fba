/*
 * Reopens the loading screen over a launched game and checks its progress bar, its server label
 * and the cases that request the reconnect window. Requests are counted by a listener that lives
 * from the constructor to Dispose. Progress and failures arrive as dispatcher messages or facade
 * calls, and the host's clock drives the tweens and the 5 second wait.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>
/// The loading screen reopened over a launched game: its bar only moves forward, its server label, and the
/// failures it turns into the reconnect request.
/// </summary>
public sealed class LoadingScreenTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, so the launch is done when the reconnect listener is
    /// added and cannot count towards a test.
    /// </summary>
    private readonly MainScreenHost _h = new();
    private readonly List<int> _reconnectRequests = new();
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private readonly Action<object?> _onReconnect;

    public LoadingScreenTests()
    {
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenReconnectUI, _onReconnect = _ => _reconnectRequests.Add(1));
    }

    public void Dispose()
    {
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenReconnectUI, _onReconnect);
        _h.Dispose();
    }

    /// <summary>
    /// Looked up at each use; its ui is null while the screen is closed.
    /// </summary>
    private static LoadingUICtrl Ctrl => (LoadingUICtrl)ModuleMgr.Instance.GetUICtrl("LoadingUICtrl")!;

    private PrivacyLoadingUI Open()
    {
        AppFacade.ShowLoadingUI();
        return Ctrl.ui ?? throw new InvalidOperationException("the loading screen did not open");
    }

    [Fact]
    public void The_launch_closed_the_loading_screen_and_it_opens_again_once_on_the_loading_layer()
    {
        Assert.Null(Ctrl.ui);
        var ui = Open();
        // A second request while the screen is open must keep the instance instead of stacking
        // another.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoadingUI, null);
        Assert.Same(ui, Ctrl.ui);
        Assert.Equal(UILayer.Loading, ui.uiConfig.uiLayer);
        Assert.Equal("LoadingUI", ui.uiName);
        Assert.True(UIMgr.Existing!.IsExistUI("LoadingUI"));
        AppFacade.HideLoadingUI(false);
        Assert.Null(Ctrl.ui);
        Assert.True(ui.IsClose);
    }

    [Fact]
    public void The_bar_tweens_forward_over_0_3_seconds_and_never_moves_back()
    {
        var ui = Open();
        var bar = ui.ProgressBar!;
        Assert.Equal(0f, bar.Value);
        AppFacade.SetLoadingUIProgress(60, false);
        _h.Seconds(0.15f);
        // Halfway through the 0.3 seconds; the wide range leaves the easing curve open.
        Assert.InRange(bar.Value, 1f, 59f);
        // 0.35 seconds in total, past the end of the tween.
        _h.Seconds(0.2f);
        Assert.Equal(60f, bar.Value);

        // 30 is below the 60 already reached, so neither the bar nor lastValue may change.
        AppFacade.SetLoadingUIProgress(30, false);
        _h.Seconds(0.4f);
        Assert.Equal(60f, bar.Value);
        Assert.Equal(60, ui.lastValue);

        AppFacade.SetLoadingUIProgress(100, false);
        // An argument that is no number is logged, and the tween to 100 already under way must
        // still finish.
        AppDispatcher.Instance.Dispatch(AppMsg.LoadingProgress, "junk");
        _h.Seconds(0.4f);
        Assert.Equal(100f, bar.Value);
        Assert.Contains(_h.Errors, e => e.Contains("without a number", StringComparison.Ordinal));
    }

    [Fact]
    public void A_completion_runs_once_also_when_the_value_is_not_above_the_last()
    {
        var ui = Open();
        var done = new List<int>();
        ui.SetLoadingValue(50, 0.3f, () => done.Add(50));
        // No time has passed and the bar still stands near 0, so 40 is measured against the last
        // requested value, 50, and not against what is shown.
        ui.SetLoadingValue(40, 0.3f, () => done.Add(40));           // not above: at once
        Assert.Equal(new[] { 40 }, done);
        ui.SetLoadingValue(80, 0.3f, () => done.Add(80));           // replaces the running tween; its completion still runs
        Assert.Equal(new[] { 40, 50 }, done);
        _h.Seconds(0.4f);
        Assert.Equal(new[] { 40, 50, 80 }, done);
    }

    [Theory]
    [InlineData(0, "TestServer")]
    [InlineData(1, "")]
    [InlineData(2, "")]
    public void The_server_label_names_the_test_server(int environment, string label)
    {
        // Set before opening, so that the screen finds it when it fills the label.
        ServerEnvironment.Override = environment;
        Assert.Equal(label, Open().ServerLabel!.Text);
    }

    [Theory]
    [InlineData("LoginSuccess", false)]
    [InlineData("Relogin", false)]
    [InlineData("OfflineLogin", true)]
    [InlineData("", true)]
    public void A_settings_download_without_an_online_login_within_5_seconds_asks_for_the_reconnect_window(string result, bool asks)
    {
        AppDispatcher.Instance.Dispatch(AppMsg.GameSettingsRequest, null);
        _h.Seconds(4f);
        // An empty result maps to null and sends nothing, which stands for a login that does not
        // answer.
        uint? id = result switch { "LoginSuccess" => CtrlMsg.LoginSuccess, "Relogin" => CtrlMsg.Relogin, "OfflineLogin" => CtrlMsg.OfflineLogin, _ => null };
        if (id is { } msg) CtrlDispatcher.Instance.Dispatch(msg, null);
        // 4 + 0.8 = 4.8 seconds, still inside the wait; the next 0.5 lead to 5.3, past it. An
        // offline login does not end the wait, so it asks just like silence does.
        _h.Seconds(0.8f);
        Assert.Empty(_reconnectRequests);
        _h.Seconds(0.5f);
        Assert.Equal(asks ? 1 : 0, _reconnectRequests.Count);
        Assert.Null(Ctrl.ui);                                        // the wait lives in the controller
    }

    [Fact]
    public void Parse_failures_ask_for_the_reconnect_window_at_once_on_the_main_thread()
    {
        AppDispatcher.Instance.Dispatch(AppMsg.ConfigParseError, null);
        Assert.Single(_reconnectRequests);
        var thread = new Thread(() => ThreadMgr.RunOnMain(() => AppDispatcher.Instance.Dispatch(AppMsg.ServerMessageParseError, null)));
        thread.Start();
        // After Join the action is surely queued, yet the count stays at 1 until a frame runs it
        // on the main thread.
        thread.Join();
        Assert.Single(_reconnectRequests);
        _h.Host.StepFrames(1);
        Assert.Equal(2, _reconnectRequests.Count);
    }
}
