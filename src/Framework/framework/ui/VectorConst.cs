/*
 * Keeps ready-made Vector3 values for callers to share; the fields are readonly structs, so
 * changing a copy leaves them intact.
 */
using System.Numerics;

namespace OrbitCore;

/// <summary>Shared vectors.</summary>
public static class VectorConst
{
    public static readonly Vector3 Zero = new(0f, 0f, 0f);
    public static readonly Vector3 One = new(1f, 1f, 1f);
    public static readonly Vector3 Hundred = new(100f, 100f, 100f);
    public static readonly Vector3 Half = new(0.5f, 0.5f, 0.5f);
    public static readonly Vector3 FlipX = new(-1f, 1f, 1f);
}
