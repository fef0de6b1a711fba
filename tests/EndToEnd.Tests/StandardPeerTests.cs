/*
 * Scripts unusual but legal server answers through Faults and checks that the game keeps its link,
 * its login and its window state. Each test registers its fault rule, steps a GameClient until the
 * rule has had its effect, and then reads singletons, log messages and dispatched events. Two
 * clocks are moved by hand: the client's Time to make timers fall due, and the server's
 * Clock.Shift to separate its time from the device's. Listeners are attached after the client is
 * created, and where they count only later events, after its login.
 */
using OrbitCore;
using ProjectApp;

namespace EndToEnd.Tests;

/// <summary>
/// The game against our server made to answer as other servers of the protocol do: heartbeats without a body,
/// error replies of a bare code, kicks with a reason. Each is legal and must not cost the player anything.
/// </summary>
public sealed class StandardPeerTests : IDisposable
{
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The last 30 log messages, used as the failure text so that a timed-out wait shows what the
    /// game was doing.
    /// </summary>
    private static string Tail(GameClient client) => string.Join("\n", client.Messages.TakeLast(30));

    /// <summary>
    /// Gives 0 when no UIMgr exists, so it can be read without creating one.
    /// </summary>
    private static int ReconnectWindows => UIMgr.Existing?.OpenUIs.Count(u => u.uiName == "ReconnectUI") ?? 0;

    /// <summary>
    /// Includes the current Shift, so it follows the server's moved clock and not the device's.
    /// </summary>
    private long ServerNowMs => _server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public void Bodiless_heartbeats_keep_the_link_quietly_and_after_a_reconnect_the_clock_follows_the_server()
    {
        _server.Clock.Shift = TimeSpan.FromHours(1);                // a server whose clock is not the device's
        // Far more than the beats this test causes, so the rule does not run out midway and let an
        // ordinary heartbeat in.
        _server.Server!.Faults.BodilessHeartbeat(times: 10_000);
        using var client = _server.Client();
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen && NetSendGate.IsGameStarted), Tail(client));
        var prefs = PreferencesMgr.Instance;
        var stamps = new List<long> { prefs.GetLastOnlineTimestamp() };
        for (int beat = 0; beat < 4; beat++)
        {
            // Jumps by exactly one interval so that the next heartbeat falls due without waiting
            // in real time.
            client.Time.Advance(TimeMgr.Instance.HeartbeatInterval);
            Assert.True(client.StepUntil(() => HeartBeatCtrl.Instance!.IsAnswered), "a heartbeat went unanswered: " + Tail(client));
            stamps.Add(prefs.GetLastOnlineTimestamp());
        }
        Assert.True(NetSendGate.CanSend);
        // The clocks are an hour apart, so a client still on device time would be off by about
        // 3,600,000 ms; 3,000 ms allows only for delay.
        Assert.InRange(TimeMgr.Instance.GetServerTimeMs() - ServerNowMs, -3000, 3000);
        Assert.DoesNotContain(client.Messages, m => m.Contains("[HeartBeatCtrl]", StringComparison.Ordinal));

        _server.Clock.Shift += TimeSpan.FromMinutes(10);            // a long session later the link drops
        _server.DropConnections();
        Assert.True(client.StepUntil(() => client.LoginResults.Any(r => r.Id == CtrlMsg.Relogin), TimeSpan.FromSeconds(30)), Tail(client));
        // Thirty short runs of 0.02, 0.6 in total, let the work that follows the relogin finish
        // before the clock is read.
        for (int frame = 0; frame < 30; frame++) client.Run(0.02);
        stamps.Add(prefs.GetLastOnlineTimestamp());
        // Without a new synchronisation the client would now be 600,000 ms behind, since the
        // server moved ten minutes during the session.
        Assert.InRange(TimeMgr.Instance.GetServerTimeMs() - ServerNowMs, -3000, 3000);
        Assert.Equal(stamps.OrderBy(s => s), stamps);               // the last-online stamp never went back
        Assert.DoesNotContain(client.Messages, m => m.Contains("[HeartBeatCtrl]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_login_refused_with_a_bare_error_code_is_a_login_error_and_the_launch_goes_on_once_the_server_accepts()
    {
        var rule = _server.Server!.Faults.BareErrorReply(ProjectApp.Protocol.C2S_reg_login.Route, 500);
        using var client = _server.Client();
        var states = new List<NetState>();
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => states.Add((NetState)s!));
        // Waits for both signs: the rule is used up, so the server did refuse, and the tip was
        // shown, so the player was told.
        Assert.True(client.StepUntil(() => rule.Remaining == 0 && client.Tips.Contains(LoginCtrl.LoginErrorTip)), "no login error shown: " + Tail(client));
        // Nothing is dispatched here, so the game has to try the login again by itself.
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen, TimeSpan.FromSeconds(30)), "the launch did not go on: " + Tail(client));
        // The bare code must be read as a login error and not as preferences that failed to parse.
        Assert.DoesNotContain(NetState.PreferencesParseError, states);
        Assert.Contains(client.Messages, m => m.Contains("Login Resp Error: code 500", StringComparison.Ordinal));
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_kick_the_game_tells_the_player_and_reconnects_only_on_their_retry(bool offlineLogin)
    {
        using var client = _server.Client(() => ChannelSettings.IsOfflineLogin = offlineLogin);
        Assert.True(client.StepUntil(() => client.IsMainScreenOpen && NetSendGate.IsGameStarted), Tail(client));
        // Registered after the login and tied to the goods list route, so the kick comes exactly
        // when the test sends that request.
        var kick = _server.Server!.Faults.Kick(ProjectApp.Protocol.C2S_goodsList.Route, reason: "signed in elsewhere");
        int connects = 0;
        // Attached after the first connection, so the count starts at 0 and includes only attempts
        // made from here on.
        AppDispatcher.Instance.AddListener(AppMsg.NetConnecting, _ => connects++);
        var reasons = new List<string?>();
        AppDispatcher.Instance.AddListener(AppMsg.NetKicked, r => reasons.Add(r as string));
        Assert.True(new ProjectApp.Protocol.C2S_goodsList().Send(false));
        Assert.True(client.StepUntil(() => kick.Remaining == 0 && !WSNetMgr.Instance.IsConnected), Tail(client));

        // A minute of play: the back-off and the watchdog would have tried several times.
        for (int step = 0; step < 12; step++)
        {
            // Twelve steps of 0.1 run plus a 5 second jump make about 61 seconds, with frames
            // between the jumps so that due timers can act.
            client.Run(0.1);
            client.Time.Advance(5);
        }
        Assert.Equal(0, connects);
        Assert.Equal(0, _server.Server.ConnectionCount);
        // Single fails on no window as well as on two, so a kick must open exactly one.
        var window = Assert.IsType<ReconnectUI>(UIMgr.Existing!.OpenUIs.Single(u => u.uiName == "ReconnectUI"));
        Assert.Equal(ReconnectUICtrl.KickedText, window.View!.text!.Text);
        Assert.True(client.IsMainScreenOpen);
        Assert.Equal("signed in elsewhere", Assert.Single(reasons));

        window.Ctrl!.Retry();                                        // the player's own action
        Assert.True(client.StepUntil(() => client.LoginResults.Any(r => r.Id == CtrlMsg.Relogin)), "the retry did not log in: " + Tail(client));
        client.Run(0.2);
        // Exactly one connection attempt belongs to the player's retry; a second would mean an
        // automatic one ran beside it.
        Assert.Equal(1, connects);
        Assert.Equal(0, ReconnectWindows);
        Assert.True(NetSendGate.CanSend);
    }
}
