namespace UiKit;

/// <summary>What a <see cref="UiGraph"/> draws.</summary>
public enum UiGraphShape
{
    None,
    Rect,
    RoundRect,
    Ellipse,
}
