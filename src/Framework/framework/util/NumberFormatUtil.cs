using System.Globalization;

namespace OrbitCore;

/// <summary>Big numbers as short texts with a suffix per power of 1000 ("12.35K").</summary>
public static class NumberFormatUtil
{
    private static readonly string[] Suffixes = BuildSuffixes();

    /// <summary>The 31 suffixes by power of 1000: none, "K", "M", "B", "T", then "a" to "z".</summary>
    public static IReadOnlyList<string> SuffixTable => Suffixes;

    /// <summary>
    /// The value in fixed point with no decimals while it has at most <paramref name="maxDigits"/> digits; otherwise
    /// divided by 1000 until it fits, with <paramref name="decimals"/> decimals and the suffix of that power.
    /// Past the table the power stays at its last suffix ("z") and the number grows instead.
    /// </summary>
    public static string FormatBig(double value, int decimals, int maxDigits)
    {
        int digits = CountDigits(value);
        if (digits <= maxDigits) return value.ToString("F0", CultureInfo.InvariantCulture);
        int power = 0;
        while (digits > maxDigits && power < Suffixes.Length - 1)
        {
            digits -= 3;
            value /= 1000;
            power++;
        }
        return value.ToString("F" + Math.Max(0, decimals), CultureInfo.InvariantCulture) + Suffixes[power];
    }

    /// <summary>
    /// How often the value can be divided by 10 while it is above 1 (999 and 1000 give 3, 1001 gives 4); 0 for
    /// infinity and NaN, which no division brings down.
    /// </summary>
    public static int CountDigits(double value)
    {
        if (!double.IsFinite(value)) return 0;
        int n = 0;
        while (value > 1)
        {
            value /= 10;
            n++;
        }
        return n;
    }

    private static string[] BuildSuffixes()
    {
        var s = new List<string> { "", "K", "M", "B", "T" };
        for (char c = 'a'; c <= 'z'; c++) s.Add(c.ToString());
        return s.ToArray();
    }
}
