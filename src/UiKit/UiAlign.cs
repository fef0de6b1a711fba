namespace UiKit;

/// <summary>Horizontal alignment of text and loader content.</summary>
public enum UiAlign
{
    Left,
    Center,
    Right,
}
