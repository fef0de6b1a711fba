using Engine.Core;

namespace UiKit;

/// <summary>Colour helpers of the toolkit's drawing: alpha, tint and the grey look of grayed objects.</summary>
public static class UiColors
{
    public static Color Apply(Color c, float alpha, bool grayed)
    {
        if (grayed)
        {
            var g = (byte)Math.Clamp(c.R * 0.299f + c.G * 0.587f + c.B * 0.114f, 0f, 255f);
            c = new Color(g, g, g, c.A);
        }
        return alpha >= 1f ? c : c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
    }

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; <paramref name="fallback"/> when missing or malformed.</summary>
    public static Color Parse(string? text, Color fallback) => Color.TryParseHex(text, out var c) ? c : fallback;
}
