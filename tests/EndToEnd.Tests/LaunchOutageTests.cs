/*
 * Puts a new client in front of a server that is stopped or spoils its first handshakes, and
 * follows the launch through to the main screen. The outage is set up before the client exists, so
 * the very first connect meets it. The local function Fast then alternates short real runs with
 * jumps of the game's clock until enough connects have failed. Once the server works again, the
 * same client must log in without any further call from the test.
 */
using OrbitCore;
using ProjectApp;

namespace EndToEnd.Tests;

/// <summary>
/// A first launch that meets no working server: whatever way the first connects fail, the launch keeps trying on
/// the back-off and opens the main screen by itself once the server is back, with no tap.
/// </summary>
public sealed class LaunchOutageTests : IDisposable
{
    private const int FailedAttempts = 5;
    private readonly ServerFixture _server = new();

    public void Dispose() => _server.Dispose();

    private static string Tail(GameClient client) => string.Join("\n", client.Messages.TakeLast(30));

    private static int ReconnectWindows => UIMgr.Existing?.OpenUIs.Count(u => u.uiName == "ReconnectUI") ?? 0;

    public static TheoryData<string> Outages => new() { "server stopped", "bad handshake", "closed at the handshake", "silent handshake" };

    [Theory]
    [MemberData(nameof(Outages))]
    public void A_server_down_at_the_first_launch_for_several_retries_is_met_by_itself_once_it_is_back(string outage)
    {
        var faults = _server.Server!.Faults;
        GameServer.Faults.FaultRule? rule = outage switch
        {
            "bad handshake" => faults.BadHandshake(FailedAttempts),
            "closed at the handshake" => faults.Close(GameServer.Faults.FaultScript.HandshakeRoute, times: FailedAttempts),
            "silent handshake" => faults.Delay(GameServer.Faults.FaultScript.HandshakeRoute, TimeSpan.FromSeconds(4), FailedAttempts),
            _ => null,
        };
        // A null rule marks the stopped server. The fixture keeps its port and thumbprint after
        // Stop, so a client can still be built for it.
        if (rule is null) _server.Stop();

        using var client = _server.Client();
        int connects = 0;
        AppDispatcher.Instance.AddListener(AppMsg.NetConnecting, _ => connects++);
        bool windowSeen = false;
        // The game's clocks run ahead of the wall clock, so that minutes of back-off pass in seconds.
        bool Fast(Func<bool> condition, double gameSeconds)
        {
            // One pass runs 0.05 real seconds and jumps 0.5 game seconds, so a limit of 200 means
            // 400 passes and at least 20 real seconds.
            for (double passed = 0; passed < gameSeconds; passed += 0.5)
            {
                // Noted on every pass, because the window is gone again by the time the test
                // asserts.
                windowSeen |= ReconnectWindows > 0;
                if (condition()) return true;
                client.Run(0.05);
                client.Time.Advance(0.5);
            }
            return condition();
        }

        Assert.True(Fast(() => rule is null ? connects >= FailedAttempts : rule.Remaining == 0 && connects >= FailedAttempts, 200),
            $"only {connects} connects while the server was down: " + Tail(client));
        Assert.False(client.IsMainScreenOpen);
        // Five connects need only four counted attempts, which leaves room for a first connect
        // that is not a retry.
        Assert.True(ReconnectCtrl.Instance!.AttemptCount >= FailedAttempts - 1, "the back-off did not go on: " + Tail(client));
        // Start reuses the fixture's stored port, the one the waiting client was given.
        if (rule is null) _server.Start();

        Assert.True(Fast(() => client.IsMainScreenOpen, 200), "the main screen did not open by itself: " + Tail(client));
        Assert.Equal(CtrlMsg.LoginSuccess, Assert.Single(client.LoginResults).Id);
        Assert.True(windowSeen, "the player was not shown the reconnect window during the outage");
        // Gives the window a few frames to close after the login.
        client.Run(0.2);
        Assert.Equal(0, ReconnectWindows);
        Assert.Equal(0, ReconnectCtrl.Instance.AttemptCount);
    }
}
