namespace UiKit;

/// <summary>Vertical alignment of text and loader content.</summary>
public enum UiVertAlign
{
    Top,
    Middle,
    Bottom,
}
