/*
 * Turns a normalised time into an eased fraction with quadratic and cubic formulas, and turns text
 * into the curve to evaluate. Neither step keeps state, and both fall back to linear for input
 * they do not recognise.
 */
namespace UiKit;

/// <summary>Evaluates a <see cref="UiEaseType"/> at a normalised time.</summary>
public static class UiEase
{
    /// <summary>Overshoot of the back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    public static float Evaluate(UiEaseType ease, float t)
    {
        // Clamping first makes both ends exact. Between them the back curves leave 0..1: BackIn at
        // 0.5 gives 0.25 * (2.70158 * 0.5 - 1.70158), about -0.088.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float s = BackOvershoot;
        switch (ease)
        {
            case UiEaseType.QuadIn: return t * t;
            case UiEaseType.QuadOut: return -t * (t - 2f);
            case UiEaseType.QuadInOut:
                t *= 2f;
                // The second half continues from 0.5: time 0.75 doubles to 1.5 and gives 0.875.
                return t < 1f ? 0.5f * t * t : -0.5f * ((t - 1f) * (t - 3f) - 1f);
            case UiEaseType.BackIn: return t * t * ((s + 1f) * t - s);
            case UiEaseType.BackOut:
                t -= 1f;
                return t * t * ((s + 1f) * t + s) + 1f;
            case UiEaseType.BackInOut:
            {
                const float s2 = s * 1.525f;
                t *= 2f;
                if (t < 1f) return 0.5f * (t * t * ((s2 + 1f) * t - s2));
                t -= 2f;
                return 0.5f * (t * t * ((s2 + 1f) * t + s2) + 2f);
            }
            default: return t;
        }
    }

    /// <summary>Parses a name such as "quadOut" or "Back.Out" (case-insensitive); unknown names are linear.</summary>
    public static UiEaseType Parse(string? name)
    {
        if (string.IsNullOrEmpty(name)) return UiEaseType.Linear;
        var n = name.Replace(".", "", StringComparison.Ordinal);
        return Enum.TryParse<UiEaseType>(n, true, out var e) ? e : UiEaseType.Linear;
    }
}
