/*
 * Checks when the network manager gives up a link that is open but silent. Each test connects over
 * a FakeSocket, feeds it raw frames to bring the link to a chosen stage, then moves the manual
 * clock with Seconds instead of waiting. The outcome is read from the manager's socket and state
 * and from the messages and errors NetHost has collected.
 */
using OrbitCore;
using Velmora.Client;

namespace Net.Tests;

/// <summary>Time-outs of a link that stays open but does not get on: handshake, login and a package that stalls.</summary>
public sealed class LinkWatchTests : IDisposable
{
    private readonly NetHost _h = new();
    private readonly List<FakeSocket> _sockets = new();

    public LinkWatchTests()
    {
        ChannelSettings.ServerUrls = new List<string> { "wss://127.0.0.1:1" };
        // The factory must be in place before Connect; with a single server address it runs once
        // per connect, which is what lets the tests use Single().
        WSNetProxyMgr.Instance.SocketFactory = (i, url) =>
        {
            var s = new FakeSocket(null, i, url);
            _sockets.Add(s);
            return s;
        };
    }

    public void Dispose() => _h.Dispose();

    private static WSNetMgr Mgr => WSNetMgr.Instance;

    // A package header announcing a body of this many bytes, and the first three of them.
    private static byte[] StalledPackage(int length, PackageType type = PackageType.PKG_DATA) =>
        [(byte)type, (byte)(length >> 16), (byte)(length >> 8), (byte)length, (byte)'{', (byte)'}', (byte)' '];

    private void Seconds(float seconds) => _h.Host.StepSeconds(seconds);

    public static TheoryData<string, float, string> Stalls => new()
    {
        { "handshake", LinkWatch.HandshakeTimeout, "The handshake got no answer within 10 s." },
        { "login", LinkWatch.LoginTimeout, "The login got no answer within 10 s." },
        { "package", LinkWatch.PackageTimeout + 16, "A package of 1048576 bytes did not arrive within 26 s." },
    };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void A_link_that_stops_getting_on_is_given_up_after_its_time_out_as_a_socket_error(string stall, float limit, string reason)
    {
        Assert.True(Mgr.Connect(null));
        var socket = _sockets.Single();
        // Without this reply the link is still waiting for its handshake, which is the first case;
        // the other two need it completed.
        if (stall != "handshake") Assert.True(socket.Feed(Golden.Frame("handshake_reply")));
        if (stall == "login") Mgr.SetNetState(NetState.Logining);
        // 1024 * 1024 is 0x100000, so the header carries the length bytes 10 00 00 and only three
        // body bytes follow.
        if (stall == "package") Assert.True(socket.Feed(StalledPackage(1024 * 1024)));

        // The limit is bracketed from both sides: for 10 s the link is checked at 9 s and again at
        // 10.5 s, for 26 s at 25 s and 26.5 s.
        Seconds(limit - 1);
        Assert.Same(socket, Mgr.Socket);
        Assert.DoesNotContain(AppMsg.NetError, _h.AppMsgs);
        Seconds(1.5f);
        Assert.Null(Mgr.Socket);
        Assert.Equal(NetState.Exception, Mgr.GetState());
        Assert.Contains(AppMsg.NetError, _h.AppMsgs);
        Assert.Contains(_h.Errors, e => e.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_login_reply_still_coming_in_is_not_a_login_time_out()
    {
        Assert.True(Mgr.Connect(null));
        var socket = _sockets.Single();
        Assert.True(socket.Feed(Golden.Frame("handshake_reply")));
        Mgr.SetNetState(NetState.Logining);
        Seconds(5);
        Assert.True(socket.Feed(StalledPackage(2 * 1024 * 1024)));   // a large reply, 32 s allowed for it
        // That makes 30 s since the login began, far over its 10 s, but only 25 s since the
        // package started.
        Seconds(25);
        Assert.Same(socket, Mgr.Socket);
        Assert.DoesNotContain(AppMsg.NetError, _h.AppMsgs);
    }

    [Fact]
    public void Progress_restarts_the_count_and_a_link_that_gets_on_is_kept()
    {
        Assert.True(Mgr.Connect(null));
        var socket = _sockets.Single();
        Assert.True(socket.Feed(Golden.Frame("handshake_reply")));
        Mgr.SetNetState(NetState.Logining);
        Seconds(8);
        Mgr.SetNetState(NetState.Logining);       // a second login (a new account) counts anew
        // Sixteen seconds of login in all: without the restart at 8 s the 10 s limit would have
        // struck.
        Seconds(8);
        Mgr.SetNetState(NetState.LoginSuccess);
        Assert.True(socket.Feed(StalledPackage(20, PackageType.PKG_HEARTBEAT)));
        Seconds(9);
        // Three of the 20 body bytes came with the header, so 17 complete the package. The two
        // stalls of 9 s add up to 18 s, which passes only if the count starts again for the next
        // package.
        Assert.True(socket.Feed(new byte[17]));   // the rest of that package, then the next one
        Assert.True(socket.Feed(StalledPackage(20, PackageType.PKG_HEARTBEAT)));
        Seconds(9);
        Assert.Same(socket, Mgr.Socket);
        Assert.Equal(NetState.LoginSuccess, Mgr.GetState());
        Assert.DoesNotContain(AppMsg.NetError, _h.AppMsgs);
    }
}
