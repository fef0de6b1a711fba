using Engine.Core;
using UiKit;

namespace ProjectApp;

/// <summary>
/// The drawn look of the board: one colour per tile icon number (1 to 10 by the power's last digit, 11 to 20
/// the same colours ringed in gold for the board's highest tile), sizes, and builders of the code-made views
/// used while the "G001_main" package does not describe them.
/// </summary>
public static class TileArt
{
    public const string PackageName = "G001_main";
    public const float TileSize = 168f;
    public const float CornerRadius = 30f;

    public static readonly Color Cream = new(0xFF, 0xF6, 0xE5);
    public static readonly Color Teal = new(0x2B, 0xB3, 0xA6);
    public static readonly Color Slate = new(0x2F, 0x3A, 0x4A);
    public static readonly Color Gold = new(0xF7, 0xC9, 0x48);
    public static readonly Color Coral = new(0xEF, 0x6A, 0x5B);

    private static readonly Color[] Fills =
    {
        new(0x8F, 0xD8, 0xCF), // 2
        Teal,                  // 4
        new(0x5C, 0x9D, 0xED), // 8
        new(0x8E, 0x7C, 0xE0), // 16
        new(0xE0, 0x7C, 0xC0), // 32
        Coral,                 // 64
        new(0xF5, 0x9A, 0x4A), // 128
        Gold,                  // 256
        new(0x9B, 0xCB, 0x5A), // 512
        Slate,                 // 1024
    };

    /// <summary>Fill colour of icon number 1 to 20.</summary>
    public static Color FillOf(int iconNumber) => Fills[(Math.Clamp(iconNumber, 1, 20) - 1) % 10];

    /// <summary>Number colour on that fill: slate on the light fills, cream on the others.</summary>
    public static Color TextOf(int iconNumber)
    {
        int i = (Math.Clamp(iconNumber, 1, 20) - 1) % 10;
        return i is 0 or 7 or 8 ? Slate : Cream;
    }

    /// <summary>Icon numbers 11 to 20 mark the board's highest tile.</summary>
    public static bool IsHighest(int iconNumber) => iconNumber > 10;

    /// <summary>Font size that fits a label of that many characters on a tile.</summary>
    public static float FontSizeFor(int length) => length switch { <= 1 => 76f, 2 => 70f, 3 => 60f, _ => 50f };

    /// <summary>Paints a tile face on a graph: the rounded fill, ringed in gold (coral on gold) for a highest tile.</summary>
    public static void Paint(UiGraph face, int iconNumber, float size = TileSize)
    {
        var fill = FillOf(iconNumber);
        if (IsHighest(iconNumber))
            face.DrawRoundRect(size, size, CornerRadius, fill, 9f, fill == Gold ? Coral : Gold);
        else
            face.DrawRoundRect(size, size, CornerRadius, fill);
    }

    /// <summary>The package's component of that name, built as <typeparamref name="T"/>; null when the package lacks it.</summary>
    public static T? FromPackage<T>(string componentName) where T : UiComponent, new()
    {
        var url = UiPackage.GetItemUrl(PackageName, componentName);
        if (url is null) return null;
        if (!UiObjectFactory.HasExtension(url)) UiObjectFactory.SetPackageItemExtension<T>(url);
        var o = UiPackage.CreateObjectFromUrl(url);
        if (o is T t) return t;
        o?.Dispose();
        return null;
    }

    public static UiGraph Holder(string name, float x, float y)
    {
        var g = new UiGraph { Name = name, Touchable = false };
        g.SetXY(x, y);
        return g;
    }

    public static UiTextField Label(string name, float width, float height, float fontSize, Color color)
    {
        var t = new UiTextField { Name = name, Touchable = false, AutoSize = UiAutoSize.None, SingleLine = true };
        t.SetSize(width, height);
        t.Align = UiAlign.Center;
        t.VerticalAlign = UiVertAlign.Middle;
        t.FontSize = fontSize;
        t.Color = color;
        return t;
    }

    /// <summary>A child by name, else by index when it has the asked type.</summary>
    public static T? Child<T>(UiComponent c, string name, int index) where T : UiObject
        => c.GetChild(name) as T ?? (index < c.ChildCount ? c.GetChildAt(index) as T : null);
}
