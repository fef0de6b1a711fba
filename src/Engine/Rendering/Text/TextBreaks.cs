using System.Globalization;

namespace Engine.Rendering.Text;

/// <summary>Where a line of text may be cut when no space or ideograph offers a break.</summary>
public static class TextBreaks
{
    /// <summary>
    /// False when cutting before index <paramref name="i"/> would tear a character cluster: a surrogate pair, a
    /// base from its marks, a virama or joiner from the letter it joins, or a Thai or Lao vowel written before
    /// its consonant.
    /// </summary>
    public static bool IsClusterBoundary(string text, int i)
    {
        if (i <= 0 || i >= text.Length) return true;
        char c = text[i], before = text[i - 1];
        if (char.IsLowSurrogate(c) && char.IsHighSurrogate(before)) return false;
        if (c is '\u200C' or '\u200D' || before is '\u200D') return false;
        if ((before >= '\u0E40' && before <= '\u0E44') || (before >= '\u0EC0' && before <= '\u0EC4')) return false;
        if (IsVirama(before)) return false;
        var cat = char.IsHighSurrogate(c) && i + 1 < text.Length
            ? CharUnicodeInfo.GetUnicodeCategory(text, i)
            : CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);
    }

    private static bool IsVirama(char c) => c is '\u094D' or '\u09CD' or '\u0A4D' or '\u0ACD' or '\u0B4D' or '\u0BCD'
        or '\u0C4D' or '\u0CCD' or '\u0D4D' or '\u0DCA' or '\u1039' or '\u17D2';

    /// <summary>True for a character after which a line may break without a space (CJK ideographs, kana, Hangul, full-width forms).</summary>
    public static bool BreaksAfter(char c) =>
        (c >= 0x2E80 && c < 0xD800) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF);
}
