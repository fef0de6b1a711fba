using System.Numerics;
using Engine.Core;

namespace Engine.Gui;

/// <summary>
/// Immediate-mode drawing for debug overlays, in window pixels (origin top-left, y down), through the host's
/// renderer. Only valid inside <see cref="Component.OnGUI"/>; a call elsewhere is logged and draws nothing.
/// </summary>
public static class Gui
{
    /// <summary>Tint multiplied into every colour drawn; reset to white at the start of each pass.</summary>
    public static Color Color
    {
        get => Context?.Color ?? Color.White;
        set { if (Context is { } c) c.Color = value; }
    }

    /// <summary>Transform from Gui coordinates to window pixels (a scale for resolution independence); reset each pass.</summary>
    public static Matrix3x2 Matrix
    {
        get => Context?.Matrix ?? Matrix3x2.Identity;
        set { if (Context is { } c) c.Matrix = value; }
    }

    /// <summary>Draws text in <paramref name="rect"/>.</summary>
    public static void Label(Rect rect, string text, GuiStyle? style = null)
    {
        var c = Open("Gui.Label");
        c?.DrawBlock(rect, text ?? "", style ?? GuiStyle.DefaultLabel, box: false);
    }

    /// <summary>Draws a filled box with text in it.</summary>
    public static void Box(Rect rect, string text, GuiStyle? style = null)
    {
        var c = Open("Gui.Box");
        c?.DrawBlock(rect, text ?? "", style ?? GuiStyle.DefaultBox, box: true);
    }

    private static GuiContext? Context => EngineHost.HasCurrent ? EngineHost.Current.Gui : null;

    internal static GuiContext? Open(string call)
    {
        var c = Context;
        if (c is null)
        {
            Logging.EngineLog.Error($"[Gui] {call}: no engine host is running.");
            return null;
        }
        return c.Check(call) ? c : null;
    }
}
