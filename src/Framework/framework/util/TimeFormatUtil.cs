using System.Globalization;

namespace OrbitCore;

/// <summary>Countdown and date texts, the zone offset and the daily-reset tests.</summary>
public static class TimeFormatUtil
{
    private const int Day = 86400;

    public static string FormatCountdown(int seconds)
    {
        if (seconds < 60) return "00:00:" + DateTimeUtil.Pad2(seconds);
        if (seconds < 3600) return "00:" + DateTimeUtil.Pad2(seconds / 60) + ":" + DateTimeUtil.Pad2(seconds % 60);
        return DateTimeUtil.Pad2(seconds / 3600) + ":" + DateTimeUtil.Pad2(seconds % 3600 / 60) + ":" + DateTimeUtil.Pad2(seconds % 60);
    }

    public static string FormatShortMS(int seconds) =>
        seconds <= 59 ? Text(seconds) + "s" : Text(seconds / 60) + "m" + Text(seconds % 60) + "s";

    public static string FormatShortHMS(int seconds)
    {
        if (seconds <= 59) return Text(seconds) + "s";
        if (seconds <= 3599) return Text(seconds / 60) + "m" + Text(seconds % 60) + "s";
        return Text(seconds / 3600) + "h" + Text(seconds % 3600 / 60) + "m" + Text(seconds % 60) + "s";
    }

    /// <summary>Days, then the minutes of the whole remainder of the day (no hour part), then seconds.</summary>
    public static string FormatShortDMS(int seconds)
    {
        if (seconds <= 59) return Text(seconds) + "s";
        if (seconds <= Day - 1) return Text(seconds / 60) + "m" + Text(seconds % 60) + "s";
        return Text(seconds / Day) + "d" + Text(seconds % Day / 60) + "m" + Text(seconds % 60) + "s";
    }

    public static string FormatShortDHMS(int seconds)
    {
        if (seconds <= 59) return Text(seconds) + "s";
        if (seconds <= 3599) return Text(seconds / 60) + "m" + Text(seconds % 60) + "s";
        if (seconds <= Day - 1) return Text(seconds / 3600) + "h" + Text(seconds % 3600 / 60) + "m" + Text(seconds % 60) + "s";
        return Text(seconds / Day) + "d" + Text(seconds % Day / 3600) + "h" + Text(seconds % 3600 / 60) + "m" + Text(seconds % 60) + "s";
    }

    /// <summary>"yyyy/MM/dd HH:mm:ss" of the local date-time of the seconds.</summary>
    public static string FormatDate(int seconds) =>
        DateTimeUtil.SecondsToDateTime(seconds).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>"yyyy-MM-dd HH:mm:ss" of local now.</summary>
    public static string GetNowText() => DateTimeUtil.Now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static int GetUtcOffsetSeconds() => (int)TimeZoneInfo.Local.GetUtcOffset(DateTime.Now).TotalSeconds;

    public static int GetLocalSecondOfDay(int t) => Mod(t + GetUtcOffsetSeconds());

    public static int MinutesBetween(int a, int b) => (b - a) / 60;

    public static int GetDayOfMonth() => DateTimeUtil.Now().Day;

    /// <summary>Whether the first daily reset (local second of day <paramref name="resetSecond"/>) after t lies before now.</summary>
    public static bool IsNewDay(int t, int now, int resetSecond) => ResetBefore(t, resetSecond, GetUtcOffsetSeconds()) + (long)Day < now;

    public static bool IsNewDayNow(int t, int resetSecond) => IsNewDay(t, DateTimeUtil.GetNowSeconds(), resetSecond);

    /// <summary>Whether now lies in the reset day that holds t.</summary>
    public static bool IsSameResetDay(int t, int now, int resetSecond)
    {
        long r = ResetBefore(t, resetSecond, GetUtcOffsetSeconds());
        return r <= now && now < r + Day;
    }

    public static bool IsSameResetDayNow(int t, int resetSecond) => IsSameResetDay(t, DateTimeUtil.GetNowSeconds(), resetSecond);

    /// <summary>Whether both times, in milliseconds since 1970, fall in one local calendar day.</summary>
    public static bool IsSameDay(long tMs, long nowMs)
    {
        var t = DateTimeOffset.FromUnixTimeSeconds(tMs / 1000).ToLocalTime();
        var now = DateTimeOffset.FromUnixTimeSeconds(nowMs / 1000).ToLocalTime();
        return t.Date == now.Date;
    }

    /// <summary>The reset moment at or before t.</summary>
    internal static long ResetBefore(int t, int resetSecond, int offset)
    {
        int a = Mod((long)t + offset);
        long r = (long)t - a + resetSecond;
        return a < resetSecond ? r - Day : r;
    }

    private static int Mod(long x) => (int)(((x % Day) + Day) % Day);

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
