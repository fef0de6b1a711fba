/*
 * Tests a ray against a rectangle by moving it into local space, meeting the plane z = 0 and
 * checking that point against half the size on each axis.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Events;

/// <summary>A rectangle in the object's local x-y plane, centred on <see cref="Offset"/>.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Offset;
    public Vector2 Size = Vector2.One;

    public override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(SceneObject.WorldMatrix, out var inv)) return false;
        var o = Vector3.Transform(ray.Origin, inv);
        // Left unnormalised, so that the t solved for in local space is valid along the world ray
        // too.
        var d = Vector3.TransformNormal(ray.Direction, inv);
        float t;
        if (MathF.Abs(d.Z) < 1e-9f)
        {
            if (MathF.Abs(o.Z) > 1e-6f) return false;
            t = 0f;
        }
        else t = -o.Z / d.Z;
        if (t < 0f) return false;
        var p = o + d * t;
        if (MathF.Abs(p.X - Offset.X) > Size.X * 0.5f || MathF.Abs(p.Y - Offset.Y) > Size.Y * 0.5f) return false;
        distance = t;
        return true;
    }
}
