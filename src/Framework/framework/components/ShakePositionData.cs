using Engine.Curves;

namespace OrbitCore;

/// <summary>The shape of a <see cref="ShakePosition"/> shake: a curve over [0, 1], by default a flat-tangent rise from 0 to 1.</summary>
public sealed class ShakePositionData
{
    public AnimationCurve shakeCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
}
