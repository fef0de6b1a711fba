using Engine.Core;
using OrbitCore;

namespace ProjectApp;

/// <summary>The six shared UI colours, parsed from their HTML texts when the constant tables are set up.</summary>
public sealed class UIColors
{
    private UIColors() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static UIColors Run => RunSlot<UIColors>.GetOrMake(static () => new UIColors());

    public const string WhiteText = "#FFFFFFFF";
    public const string HalfWhiteText = "#FFFFFF80";
    public const string BlackText = "#000000FF";
    public const string RedText = "#ff4348";
    public const string GreenText = "#7dfc46";
    public const string BlueText = "#27bbe5FF";

    public static Color White { get => Run.white; set => Run.white = value; }
    public static Color HalfWhite { get => Run.halfWhite; set => Run.halfWhite = value; }
    public static Color Black { get => Run.black; set => Run.black = value; }
    public static Color Red { get => Run.red; set => Run.red = value; }
    public static Color Green { get => Run.green; set => Run.green = value; }
    public static Color Blue { get => Run.blue; set => Run.blue = value; }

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

    private Color white;
    private Color halfWhite;
    private Color black;
    private Color red;
    private Color green;
    private Color blue;
}
