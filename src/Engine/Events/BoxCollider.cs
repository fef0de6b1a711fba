/*
 * Tests a ray against a box by moving the ray into the object's local space and intersecting the
 * box's three pairs of parallel planes, one axis at a time.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Events;

/// <summary>A box in the object's local space, centred on <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    public override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(SceneObject.WorldMatrix, out var inv)) return false;
        var o = Vector3.Transform(ray.Origin, inv);
        // The direction is not renormalised, so a distance found along the local ray also holds
        // for the world ray, even when the object is scaled.
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        // Starting at 0 rules out boxes behind the origin and gives distance 0 when the ray starts
        // inside.
        float tMin = 0f, tMax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }
}
