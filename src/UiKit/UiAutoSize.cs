namespace UiKit;

/// <summary>How a text field sizes itself to its text.</summary>
public enum UiAutoSize
{
    /// <summary>Fixed size; text wraps (unless single line) and may overflow.</summary>
    None,
    /// <summary>Width and height follow the text.</summary>
    Both,
    /// <summary>Fixed width, text wraps, height follows.</summary>
    Height,
    /// <summary>Fixed size; the font shrinks until the text fits.</summary>
    Shrink,
}
