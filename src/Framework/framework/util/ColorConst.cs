/*
 * Turns a colour text into a Color by one of two routes, chosen by its first character. A leading
 * '#' goes to the hex parser, and other text is looked up in a fixed name table. Failure on either
 * route, or null, is logged and returns false.
 */
using Engine.Core;

namespace OrbitCore;

/// <summary>Parses HTML colour texts: "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class ColorConst
{
    /// <summary>
    /// Keys ignore case, so "Red" matches, but spaces are not trimmed. "green" is the half-strength
    /// 0,128,0; full green is "lime".
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0), ["cyan"] = new(0, 255, 255), ["blue"] = new(0, 0, 255), ["darkblue"] = new(0, 0, 160),
        ["lightblue"] = new(173, 216, 230), ["purple"] = new(128, 0, 128), ["yellow"] = new(255, 255, 0),
        ["lime"] = new(0, 255, 0), ["fuchsia"] = new(255, 0, 255), ["white"] = new(255, 255, 255),
        ["silver"] = new(192, 192, 192), ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128),
        ["black"] = new(0, 0, 0), ["orange"] = new(255, 165, 0), ["brown"] = new(165, 42, 42), ["maroon"] = new(128, 0, 0),
        ["green"] = new(0, 128, 0), ["olive"] = new(128, 128, 0), ["navy"] = new(0, 0, 128), ["teal"] = new(0, 128, 128),
        ["aqua"] = new(0, 255, 255), ["magenta"] = new(255, 0, 255),
    };

    /// <summary>True when the text parses; otherwise logs the text and leaves the colour clear.</summary>
    public static bool ParseHtmlColor(string? text, out Color color)
    {
        // Null skips both parsers, so the out value must be set here.
        color = default;
        bool ok = text is not null && (text.StartsWith('#') ? Color.TryParseHex(text, out color) : Named.TryGetValue(text, out color));
        if (!ok)
        {
            // Discards whatever a failed parser may have written.
            color = default;
            LogUtil.LogErrorFormat("[ColorConst]Parse Html String Fairly: {0}", text);
        }
        return ok;
    }
}
