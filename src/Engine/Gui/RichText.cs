/*
 * Turns marked-up text into a flat run list that GuiContext measures and draws line by line. Parse
 * scans for tags, TryTag updates the current colour and size through its ref parameters, and
 * SplitLines emits the text between tags. Enclosing values wait on stacks local to one Parse call,
 * so an unclosed tag lasts to the end of its text and no further.
 */
using System.Globalization;
using Engine.Core;

namespace Engine.Gui;

/// <summary>Splits text with &lt;color&gt;, &lt;size&gt;, &lt;b&gt; and &lt;i&gt; tags into styled runs; unknown tags stay text.</summary>
internal static class RichText
{
    /// <summary>
    /// Without LineBreak, the next run continues on the same line.
    /// </summary>
    public readonly record struct Run(string Text, Color Color, float Size, bool LineBreak);

    public static void Parse(string text, Color color, float size, bool rich, List<Run> runs)
    {
        runs.Clear();
        // Empty text also goes this way and yields one empty run, so it measures one line high,
        // whereas text made only of tags yields no runs.
        if (!rich || text.IndexOf('<') < 0)
        {
            SplitLines(text, color, size, runs);
            return;
        }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int start = 0, i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                // TryTag overwrites both values, but the text before the tag must keep the old
                // ones: in "a<color=red>b" only "b" turns red.
                Color before = color;
                float beforeSize = size;
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref color, ref size, colors, sizes))
                {
                    if (i > start) SplitLines(text[start..i], before, beforeSize, runs);
                    i = close + 1;
                    start = i;
                    continue;
                }
            }
            // After a rejected tag only the '<' is passed over, so a tag further in is still
            // found: "<x<b>" leaves the text "<x".
            i++;
        }
        if (start < text.Length) SplitLines(text[start..], color, size, runs);
    }

    private static bool TryTag(ReadOnlySpan<char> tag, ref Color color, ref float size, Stack<Color> colors, Stack<float> sizes)
    {
        // Bold and italic tags are removed from the text but change neither colour nor size. Tag
        // names are case-sensitive, so "<B>" stays text.
        if (tag is "b" or "/b" or "i" or "/i") return true;
        if (tag.StartsWith("color="))
        {
            if (!TryColor(tag[6..].Trim('"').ToString(), out var c)) return false;
            colors.Push(color);
            color = c;
            return true;
        }
        if (tag is "/color")
        {
            // A closing tag with nothing to close is dropped from the text and changes nothing.
            // Colours and sizes have separate stacks, so their tags may overlap.
            if (colors.Count > 0) color = colors.Pop();
            return true;
        }
        if (tag.StartsWith("size="))
        {
            // The invariant culture makes "12.5" parse alike in every locale. A size that fails or
            // is not positive leaves the tag as text.
            if (!float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s <= 0) return false;
            sizes.Push(size);
            size = s;
            return true;
        }
        if (tag is "/size")
        {
            if (sizes.Count > 0) size = sizes.Pop();
            return true;
        }
        return false;
    }

    private static void SplitLines(string text, Color color, float size, List<Run> runs)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '\n') continue;
            runs.Add(new Run(text[start..i].TrimEnd('\r'), color, size, LineBreak: true));
            start = i + 1;
        }
        // Added even when empty, so "a\n" gives "a" with a break plus an empty run, which counts
        // as a second line.
        runs.Add(new Run(text[start..], color, size, LineBreak: false));
    }

    private static bool TryColor(string name, out Color c)
    {
        if (name.StartsWith('#')) return Color.TryParseHex(name, out c);
        c = name.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => new Color(0, 128, 0),
            "lime" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => new Color(255, 255, 0),
            "cyan" or "aqua" => new Color(0, 255, 255),
            "magenta" or "fuchsia" => new Color(255, 0, 255),
            "orange" => new Color(255, 165, 0),
            "grey" or "gray" => Color.Gray,
            _ => default,
        };
        // The default value doubles as "unknown name", so a name mapped to it would be rejected.
        return c != default;
    }
}
