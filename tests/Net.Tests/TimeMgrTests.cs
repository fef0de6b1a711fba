/*
 * Checks `TimeMgr` against a fixed local time by replacing its `Clock` delegate; a test moves time
 * by assigning another one. The engine host is created before the instance is fetched and is
 * disposed after each test.
 */
using OrbitCore;
using TestSupport;

namespace Net.Tests;

/// <summary>Local and server Unix time on a fixed clock, and the date conversions.</summary>
public sealed class TimeMgrTests : IDisposable
{
    /// <summary>
    /// The 999 ms are there to tell cutting off from rounding: rounded to whole seconds, this time
    /// would land on the next second.
    /// </summary>
    private static readonly DateTime Noon = new DateTime(2026, 12, 31, 12, 0, 0, 999, DateTimeKind.Local);
    private readonly EngineTestHost _engine = new("time-mgr-tests");
    private readonly TimeMgr _t;

    public TimeMgrTests()
    {
        _t = TimeMgr.Instance;
        _t.Clock = () => Noon;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Local_time_is_whole_seconds_while_ToUnixMs_keeps_the_fraction()
    {
        long ms = _t.GetLocalTimeMs();
        Assert.Equal(0, ms % 1000);
        // `ToUnixMs` returns a double, so it is rounded before the remainder is taken; a tiny
        // floating-point error could otherwise give 998.
        Assert.Equal(999, (long)Math.Round(TimeMgr.ToUnixMs(Noon)) % 1000);
        Assert.Equal(ms / 1000, (long)TimeMgr.ToUnixSeconds(Noon));
        Assert.Equal(ms.ToString(System.Globalization.CultureInfo.InvariantCulture), _t.GetLocalTimeMsText());
    }

    [Fact]
    public void Server_time_equals_local_time_until_set_and_then_keeps_the_offset()
    {
        long local = _t.GetLocalTimeMs();
        Assert.Equal(local, _t.GetServerTimeMs());
        _t.SetServerTime(local - 5000);
        Assert.Equal(local - 5000, _t.GetServerTimeMs());
        Assert.Equal(local - 5000, _t.GetLastServerTime());
        // Setting the server time stores an offset, here -5000 ms. Ten seconds later the result is
        // local + 10000 - 5000.
        _t.Clock = () => Noon.AddSeconds(10);
        Assert.Equal(local + 5000, _t.GetServerTimeMs());
    }

    [Fact]
    public void An_offset_beyond_32_bits_of_milliseconds_is_kept_exact()
    {
        long local = _t.GetLocalTimeMs();
        // 40 days are 3,456,000,000 ms, more than an int can hold (2,147,483,647). The `40L` makes
        // the multiplication itself run in 64 bits.
        long server = local - 40L * 24 * 3600 * 1000;
        _t.SetServerTime(server);
        Assert.Equal(server, _t.GetServerTimeMs());
    }

    [Fact]
    public void Milliseconds_convert_to_dates_by_whole_seconds()
    {
        Assert.Equal(TimeMgr.MsToDateTime(1000), TimeMgr.MsToDateTime(1999));
        Assert.Equal(TimeMgr.Epoch.AddSeconds(1), TimeMgr.MsToDateTime(1000));
        Assert.Equal("20261231", TimeMgr.FormatDate(Noon));
        Assert.Equal(TimeMgr.ToUnixSeconds(Noon), TimeMgr.ToUnixSeconds(Noon.ToUniversalTime()), 3);
        // `Hours` is the whole-hour part of the offset, so a zone at +5:30 counts as 5.
        Assert.Equal(TimeZoneInfo.Local.GetUtcOffset(Noon).Hours, _t.GetTimeZoneHours());
    }

    [Fact]
    public void The_heartbeat_interval_is_15_until_set()
    {
        Assert.Equal(15, _t.HeartbeatInterval);
        _t.SetHeartbeatInterval(25);
        Assert.Equal(25, _t.HeartbeatInterval);
    }
}
