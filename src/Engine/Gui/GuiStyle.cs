using Engine.Core;

namespace Engine.Gui;

/// <summary>How immediate-mode text and boxes look: font, size, colours, alignment and padding.</summary>
public sealed class GuiStyle
{
    public const int DefaultFontSize = 14;

    public GuiStyle() { }

    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        FontName = other.FontName;
        TextColor = other.TextColor;
        BackgroundColor = other.BackgroundColor;
        Alignment = other.Alignment;
        Padding = other.Padding;
        RichText = other.RichText;
    }

    /// <summary>Pixels; 0 or less draws at <see cref="DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }
    /// <summary>A font registered with the host's font registry; null draws with the default font.</summary>
    public string? FontName { get; set; }
    public Color TextColor { get; set; } = Color.White;
    /// <summary>Filled behind the content; fully transparent draws nothing.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Space between the rectangle's edges and the text, in pixels.</summary>
    public float Padding { get; set; }
    /// <summary>Interpret &lt;color=…&gt;, &lt;size=…&gt;, &lt;b&gt; and &lt;i&gt; tags.</summary>
    public bool RichText { get; set; } = true;

    internal int EffectiveFontSize => FontSize > 0 ? FontSize : DefaultFontSize;

    internal static readonly GuiStyle DefaultLabel = new();

    internal static readonly GuiStyle DefaultBox = new()
    {
        BackgroundColor = new Color(30, 30, 30, 200),
        Alignment = TextAnchor.UpperCenter,
        Padding = 4,
    };
}
