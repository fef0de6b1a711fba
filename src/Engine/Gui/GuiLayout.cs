using Engine.Core;

namespace Engine.Gui;

/// <summary>Automatically placed immediate-mode drawing: items stack downwards inside vertical groups.</summary>
public static class GuiLayout
{
    /// <summary>Starts a group whose items stack downwards; only the style's padding is used.</summary>
    public static void BeginVertical(GuiStyle? style = null) => Gui.Open("GuiLayout.BeginVertical")?.BeginVertical(style);

    public static void EndVertical() => Gui.Open("GuiLayout.EndVertical")?.EndVertical();

    /// <summary>A label sized to its text, below the previous item.</summary>
    public static void Label(string text, GuiStyle? style = null)
    {
        var c = Gui.Open("GuiLayout.Label");
        if (c is null) return;
        style ??= GuiStyle.DefaultLabel;
        var rect = c.NextRect(c.Measure(text ?? "", style));
        c.DrawBlock(rect, text ?? "", style, box: false);
    }

    /// <summary>A box sized to its text, below the previous item.</summary>
    public static void Box(string text, GuiStyle? style = null)
    {
        var c = Gui.Open("GuiLayout.Box");
        if (c is null) return;
        style ??= GuiStyle.DefaultBox;
        var rect = c.NextRect(c.Measure(text ?? "", style));
        c.DrawBlock(rect, text ?? "", style, box: true);
    }

    /// <summary>
    /// A box sized to its text, below the previous item; true in the frame the pointer went down inside it
    /// (the pointer position is taken through the inverse of <see cref="Gui.Matrix"/>).
    /// </summary>
    public static bool Button(string text, GuiStyle? style = null)
    {
        var c = Gui.Open("GuiLayout.Button");
        if (c is null) return false;
        style ??= GuiStyle.DefaultBox;
        var rect = c.NextRect(c.Measure(text ?? "", style));
        c.DrawBlock(rect, text ?? "", style, box: true);
        return c.PressedInside(rect);
    }

    public static void Space(float pixels) => Gui.Open("GuiLayout.Space")?.Space(pixels);

    /// <summary>The rectangle the next item of <paramref name="width"/> by <paramref name="height"/> would take.</summary>
    public static Rect GetRect(float width, float height) =>
        Gui.Open("GuiLayout.GetRect")?.NextRect(new System.Numerics.Vector2(width, height)) ?? default;
}
