namespace UiKit;

/// <summary>The kinds of shapes an image item of a package is drawn from.</summary>
public enum UiShapeKind
{
    Rect,
    RoundRect,
    Ellipse,
    /// <summary>An outline rectangle (rounded with a radius).</summary>
    Stroke,
    Line,
    /// <summary>A text glyph or short text centred in the shape's box.</summary>
    Text,
}
