using System.Globalization;
using OrbitCore;

namespace ProjectApp;

/// <summary>
/// Diamond arithmetic in decimal. An amount is its text of 15 significant digits, the text the preference store
/// keeps (<see cref="PrefsUtil.SetDouble"/>); sums, differences and multiples are taken on those digits, so the
/// balance held, the balance stored and every threshold compared with it are one number. A running sum of binary
/// values drifts instead (0.7 + 0.1 is 0.7999999999999999, which a cut to cents shows as 0.79).
/// Values outside the decimal range (or not finite) keep their binary arithmetic.
/// </summary>
public static class CashUtil
{
    // Magnitudes whose 15 significant digits a decimal holds, with room for a sum or a multiple.
    private const double Smallest = 1e-13;
    private const double Largest = 1e24;

    /// <summary>The amount as the store keeps it: the nearest value of its 15-significant-digit text.</summary>
    public static double Exact(double value) => TryDecimal(value, out var d) ? (double)d : value;

    public static double Add(double a, double b)
        => TryDecimal(a, out var x) && TryDecimal(b, out var y) ? (double)(x + y) : a + b;

    public static double Subtract(double a, double b) => Add(a, -b);

    public static double Multiply(double amount, int factor)
        => TryDecimal(amount, out var x) && Math.Abs(amount * factor) < Largest ? (double)(x * factor) : amount * factor;

    /// <summary>The sign of a - b on the amounts' digits; a float is read at its own seven digits (0.1f is 0.1).</summary>
    public static int Compare(double a, float b)
        => TryDecimal(a, out var x) && TryDecimal(b, out var y) ? x.CompareTo(y) : a.CompareTo((double)b);

    /// <summary>A float amount widened to the value of its own digits (0.1f gives 0.1, not 0.10000000149).</summary>
    public static double FromFloat(float value) => TryDecimal(value, out var d) ? (double)d : value;

    private static bool InRange(double value) => value == 0 || Math.Abs(value) is >= Smallest and < Largest;

    private static bool TryDecimal(double value, out decimal d) => TryDecimal(value, value, "G15", out d);

    private static bool TryDecimal(float value, out decimal d) => TryDecimal(value, value, "R", out d);

    /// <summary>The decimal of <paramref name="value"/>'s text in <paramref name="format"/>, for values in range.</summary>
    private static bool TryDecimal<T>(T value, double magnitude, string format, out decimal d) where T : ISpanFormattable
    {
        d = 0;
        if (!InRange(magnitude)) return false;
        Span<char> text = stackalloc char[32];
        return value.TryFormat(text, out int length, format, CultureInfo.InvariantCulture)
            && decimal.TryParse(text[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out d);
    }
}
