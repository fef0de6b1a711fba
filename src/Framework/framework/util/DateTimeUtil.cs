using System.Globalization;

namespace OrbitCore;

/// <summary>The game's clock in whole seconds since 1970 in local time, with a developer offset, and its texts.</summary>
public sealed class DateTimeUtil
{
    private DateTimeUtil() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static DateTimeUtil Run => RunSlot<DateTimeUtil>.GetOrMake(static () => new DateTimeUtil());

    /// <summary>Seconds added to <see cref="GetNowSeconds"/>; moved by the developer panel.</summary>
    public static int debugOffsetSeconds { get => Run._debugOffsetSeconds; set => Run._debugOffsetSeconds = value; }

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Local now; tests replace it.</summary>
    internal static Func<DateTime> Now = static () => DateTime.Now;

    /// <summary>The local time of the epoch by the device's current zone rules.</summary>
    private static DateTime LocalEpoch => DateTime.SpecifyKind(Epoch + TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow), DateTimeKind.Local);

    /// <summary>Whole seconds from the local epoch to the given local date-time.</summary>
    public static int ToSeconds(DateTime local) => (int)(local - LocalEpoch).TotalSeconds;

    public static int GetNowSeconds() => ToSeconds(Now()) + debugOffsetSeconds;

    public static DateTime SecondsToDateTime(int seconds) => LocalEpoch.AddSeconds(seconds);

    public static void SetDebugHourOffset(int hours) => debugOffsetSeconds = hours * 3600;

    public static void ClearDebugOffset() => debugOffsetSeconds = 0;

    public static int GetHourSeconds() => Now().Hour * 3600;

    public static int GetMinuteSeconds() => Now().Minute * 60;

    public static int GetSecond() => Now().Second;

    public static int GetSecondsOfDay() => GetHourSeconds() + GetMinuteSeconds() + GetSecond();

    /// <summary>The decimal text with a leading "0" below 10 (5 gives "05", -3 gives "0-3").</summary>
    public static string Pad2(int n)
    {
        var text = n.ToString(CultureInfo.InvariantCulture);
        return n < 10 ? "0" + text : text;
    }

    /// <summary>"hh:mm:ss" of the remainder within the day; "0" below 0.</summary>
    public static string FormatHourMinSec(int seconds)
    {
        if (seconds < 0) return "0";
        int s = seconds % 86400;
        return Pad2(s / 3600) + ":" + Pad2(s % 3600 / 60) + ":" + Pad2(s % 60);
    }

    /// <summary>"mm:ss" of the remainder within the hour; "0" below 0.</summary>
    public static string FormatMinSec(int seconds)
    {
        if (seconds < 0) return "0";
        int s = seconds % 3600;
        return Pad2(s / 60) + ":" + Pad2(s % 60);
    }

    /// <summary>Chinese countdown: days, hours and minutes; or hours, minutes and seconds; and so on down.</summary>
    public static string FormatCountdownCn(int seconds)
    {
        if (seconds <= 0) return seconds.ToString(CultureInfo.InvariantCulture);
        int d = seconds / 86400, h = seconds % 86400 / 3600, m = seconds % 3600 / 60, s = seconds % 60;
        if (d >= 1) return d.ToString(CultureInfo.InvariantCulture) + "天" + Pad2(h) + "时" + Pad2(m) + "分";
        if (h > 0) return Pad2(h) + "时" + Pad2(m) + "分" + Pad2(s) + "秒";
        if (m > 0) return Pad2(m) + "分" + Pad2(s) + "秒";
        return Pad2(s) + "秒";
    }

    private int _debugOffsetSeconds;
}
