using Engine.Core;

namespace UiKit;

/// <summary>One shape of an image item, in the item's own pixel space (scaled to the image's size when drawn).</summary>
public sealed record UiShape(
    UiShapeKind Kind, Rect Box, Color Color, float Radius = 0f, float LineSize = 0f, string? Text = null,
    float FontSize = 0f, string? Font = null, Color OutlineColor = default, float OutlineSize = 0f);
