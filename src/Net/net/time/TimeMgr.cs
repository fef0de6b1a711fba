using System.Globalization;

namespace OrbitCore;

/// <summary>
/// The one source of Unix time: the device's time in whole seconds as milliseconds, the server's time through
/// an offset set whenever the server tells its time, the heartbeat interval announced by the handshake, and
/// conversions between Unix milliseconds and local dates.
/// </summary>
public sealed class TimeMgr : BaseMgr<TimeMgr>
{
    public const long DefaultHeartbeatInterval = 15;

    /// <summary>1970-01-01 00:00:00 UTC in the device's local time zone.</summary>
    public static readonly DateTime Epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();

    private long heartbeatInterval = DefaultHeartbeatInterval;
    private long lastServerTime;
    private long offset;

    /// <summary>The local clock; tests replace it.</summary>
    internal Func<DateTime> Clock = () => DateTime.Now;

    /// <summary>Seconds between client heartbeats.</summary>
    public long HeartbeatInterval => Interlocked.Read(ref heartbeatInterval);

    /// <summary>Local time minus server time at the last <see cref="SetServerTime"/>, in milliseconds.</summary>
    public long Offset => Interlocked.Read(ref offset);

    /// <summary>Whole seconds from the epoch to now, times 1000.</summary>
    public long GetLocalTimeMs() => (long)(Clock() - Epoch).TotalSeconds * 1000L;

    public string GetLocalTimeMsText() => GetLocalTimeMs().ToString(CultureInfo.InvariantCulture);

    public void SetHeartbeatInterval(int seconds) => Interlocked.Exchange(ref heartbeatInterval, seconds);

    /// <summary>Takes the server's time: it then advances with the local clock.</summary>
    public void SetServerTime(long serverMs)
    {
        Interlocked.Exchange(ref lastServerTime, serverMs);
        Interlocked.Exchange(ref offset, GetLocalTimeMs() - serverMs);
    }

    public long GetLastServerTime() => Interlocked.Read(ref lastServerTime);

    public long GetServerTimeMs() => GetLocalTimeMs() - Offset;

    public DateTime GetNow() => Clock();

    /// <summary>Seconds from the epoch to the date, fraction kept; a UTC date is taken in local time first.</summary>
    public static double ToUnixSeconds(DateTime date) => (ToLocal(date) - Epoch).TotalSeconds;

    public static double ToUnixMs(DateTime date) => ToUnixSeconds(date) * 1000.0;

    /// <summary>The local date of the whole seconds of <paramref name="ms"/>.</summary>
    public static DateTime MsToDateTime(long ms) => Epoch.AddSeconds(ms / 1000);

    /// <summary>The hour part of the local zone's offset from UTC (5 for UTC+5:30).</summary>
    public int GetTimeZoneHours() => TimeZoneInfo.Local.GetUtcOffset(Clock()).Hours;

    public static string FormatDate(DateTime date) => date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    private static DateTime ToLocal(DateTime date) => date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date;
}
