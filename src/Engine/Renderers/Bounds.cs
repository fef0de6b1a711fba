/*
 * Keeps a box as centre and size and derives its corners on demand, so growing it means computing
 * new corners and handing them to SetMinMax, which converts them back. Transform builds a fresh
 * box through the same method. A default box is a point at the origin, so encapsulating into it
 * keeps the origin inside.
 */
using System.Numerics;

namespace Engine.Renderers;

/// <summary>An axis-aligned box in world space.</summary>
public struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 Center = center;
    public Vector3 Size = size;

    public readonly Vector3 Extents => Size * 0.5f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>Grows the box to contain <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>Grows the box to contain <paramref name="other"/>.</summary>
    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        Size = max - min;
        // Reads the Size just assigned, so the order matters: min 2 and max 6 give size 4, then
        // centre 4.
        Center = min + Size * 0.5f;
    }

    /// <summary>The world box around a local box transformed by <paramref name="world"/>.</summary>
    public static Bounds Transform(in Matrix4x4 world, Vector3 localCenter, Vector3 localSize)
    {
        var e = localSize * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // Bits of i pick each axis's sign: i = 5 gives +X, -Y, +Z. Rotation can make any
            // corner the extreme one.
            var corner = localCenter + new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        return b;
    }

    public override readonly string ToString() => $"Bounds(center {Center}, size {Size})";
}
