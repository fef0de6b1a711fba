using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public enum DrawKind
{
    Texture,
    FillRect,
    FillRoundedRect,
    StrokeRect,
    FillEllipse,
    Line,
    Text,
    PushClip,
    PopClip,
}

/// <summary>One recorded draw call; <see cref="Bounds"/> is the axis-aligned window-pixel box it covers.</summary>
public readonly record struct DrawCall(
    DrawKind Kind, Rect Bounds, Color Color, Matrix3x2 Transform, Rect Local,
    Texture? Texture = null, string? Text = null, TextStyle Style = default, float Extra = 0f);
