using Engine.Core;

namespace ProjectApp;

/// <summary>The six shared UI colours, parsed from their HTML texts when the constant tables are set up.</summary>
public static class UIColors
{
    public const string WhiteText = "#FFFFFFFF";
    public const string HalfWhiteText = "#FFFFFF80";
    public const string BlackText = "#000000FF";
    public const string RedText = "#ff4348";
    public const string GreenText = "#7dfc46";
    public const string BlueText = "#27bbe5FF";

    public static Color White;
    public static Color HalfWhite;
    public static Color Black;
    public static Color Red;
    public static Color Green;
    public static Color Blue;

    public static void Init()
    {
        White = Parse(WhiteText);
        HalfWhite = Parse(HalfWhiteText);
        Black = Parse(BlackText);
        Red = Parse(RedText);
        Green = Parse(GreenText);
        Blue = Parse(BlueText);
    }

    private static Color Parse(string html) => Color.TryParseHex(html, out var c) ? c : new Color(255, 255, 255);
}
