/*
 * Estimates text size from character classes alone, so results depend only on the text and size;
 * the font name is ignored.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Text measure without fonts: Latin glyphs 0.55 em wide, wide (CJK) glyphs 1 em, lines 1.2 em.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(string text, string fontName, float size)
    {
        float widest = 0, line = 0;
        int lines = 1;
        foreach (var ch in text)
        {
            // Newlines add height even at the end: "ab\nc" at size 10 measures 11 by 24, and
            // "ab\n" does too.
            if (ch == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            line += (ch >= 0x2E80 ? 1f : ch == ' ' ? 0.3f : 0.55f) * size;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * LineHeight(fontName, size));
    }

    public float LineHeight(string fontName, float size) => size * 1.2f;
}
