using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// Flies its object from <see cref="from"/> to <see cref="to"/> in one second along an arc bent around a randomly
/// displaced centre, then destroys the object 0.2 seconds after arrival. Both ends are read anew each frame.
/// </summary>
public sealed class RandomArcsMotionMB : Component
{
    /// <summary>Delay between arrival and destruction, seconds.</summary>
    public const float DestroyDelay = 0.2f;

    private static readonly WaitForSeconds DestroyWait = new(DestroyDelay);

    public SceneObject? from;
    public SceneObject? to;
    /// <summary>Displacement of the arc's centre: x in [0, 1], y in [−5, 5].</summary>
    public Vector2 arcOffset;

    private float elapsed;
    private bool moving;

    public float Elapsed => elapsed;
    public bool IsMoving => moving;

    protected override void Start()
    {
        float y = EngineRandom.Range(-5f, 5f);
        float x = EngineRandom.Range(0f, 1f);
        arcOffset = new Vector2(x, y);
        moving = true;
    }

    protected override void Update()
    {
        if (!moving || from is null || to is null) return;
        elapsed += Time.DeltaTime;
        var start = from.Position;
        var end = to.Position;
        var centre = (start + end) * 0.5f - new Vector3(arcOffset.X, arcOffset.Y, 0f);
        float factor = Engine.Core.MathUtil.Clamp01(elapsed);
        SceneObject.Position = centre + Slerp(start - centre, end - centre, factor);
        // Arrival by the elapsed factor as well: at large coordinates rounding can keep the position off the target.
        if (factor >= 1f || Vector3.DistanceSquared(SceneObject.Position, end) < 1e-10f) StartRoutine(DestroyLater());
    }

    private IEnumerator DestroyLater()
    {
        yield return DestroyWait;
        SceneObject.Destroy(SceneObject);
    }

    // Spherical interpolation of direction with the length interpolated linearly; in double precision, so that
    // long flights far from the origin end within float rounding of their target.
    private static Vector3 Slerp(Vector3 from, Vector3 to, float factor)
    {
        double t = factor;
        var (ax, ay, az) = ((double)from.X, (double)from.Y, (double)from.Z);
        var (bx, by, bz) = ((double)to.X, (double)to.Y, (double)to.Z);
        double la = Math.Sqrt(ax * ax + ay * ay + az * az), lb = Math.Sqrt(bx * bx + by * by + bz * bz);
        if (la < 1e-9 || lb < 1e-9) return Vector3.Lerp(from, to, factor);
        ax /= la; ay /= la; az /= la;
        bx /= lb; by /= lb; bz /= lb;
        double angle = Math.Acos(Math.Clamp(ax * bx + ay * by + az * bz, -1.0, 1.0));
        if (angle < 1e-9) return Vector3.Lerp(from, to, factor);
        double length = la + (lb - la) * t;
        double dx, dy, dz;
        if (Math.PI - angle < 1e-6)
        {
            // Opposite directions: turn about an axis at right angles to them.
            var na = new Vector3((float)ax, (float)ay, (float)az);
            var axis = Vector3.Normalize(Vector3.Cross(na, MathF.Abs(na.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var turned = Vector3.Transform(na, Quaternion.CreateFromAxisAngle(axis, (float)(angle * t)));
            (dx, dy, dz) = (turned.X, turned.Y, turned.Z);
        }
        else
        {
            double sin = Math.Sin(angle), wa = Math.Sin((1 - t) * angle) / sin, wb = Math.Sin(t * angle) / sin;
            (dx, dy, dz) = (ax * wa + bx * wb, ay * wa + by * wb, az * wa + bz * wb);
        }
        double scale = length / Math.Sqrt(dx * dx + dy * dy + dz * dz);
        return new Vector3((float)(dx * scale), (float)(dy * scale), (float)(dz * scale));
    }
}
