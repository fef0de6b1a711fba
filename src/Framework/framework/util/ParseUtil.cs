using System.Globalization;

namespace OrbitCore;

/// <summary>Tolerant parsing with the invariant culture: text that does not parse reads as 0 or false.</summary>
public static class ParseUtil
{
    public static int ToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static long ToLong(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static float ToFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>True exactly for "True", "true", "TRUE" and "1".</summary>
    public static bool ToBool(string? text) => text is "True" or "true" or "TRUE" or "1";
}
