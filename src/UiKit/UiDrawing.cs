using System.Numerics;
using Engine.Core;

namespace UiKit;

/// <summary>Geometry helpers of drawing.</summary>
public static class UiDrawing
{
    /// <summary>The axis-aligned window box of a transformed local rectangle.</summary>
    public static Rect Bounds(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>A transform that first maps <paramref name="from"/> onto <paramref name="to"/> (local rectangles).</summary>
    public static Matrix3x2 Fit(Rect from, Rect to, in Matrix3x2 m)
    {
        float sx = from.Width <= 0 ? 1f : to.Width / from.Width, sy = from.Height <= 0 ? 1f : to.Height / from.Height;
        return new Matrix3x2(sx, 0, 0, sy, to.X - from.X * sx, to.Y - from.Y * sy) * m;
    }
}
