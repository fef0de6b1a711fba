using System.Globalization;

namespace OrbitCore;

/// <summary>Id texts from a counter (1 to 1000, then 0 again) and the local time to the second.</summary>
public static class UniqueIdUtil
{
    private static int counter;

    /// <summary>"counter_yyyyMMddHHmmss", after the prefix when one is given; unique while fewer than 1001 are made per second.</summary>
    public static string NewId(string? prefix = null)
    {
        counter = counter == 1000 ? 0 : counter + 1;
        var id = counter.ToString(CultureInfo.InvariantCulture) + "_" + DateTimeUtil.Now().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return prefix is null ? id : prefix + id;
    }

    internal static void ResetCounter() => counter = 0;
}
