using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace OrbitCore;

/// <summary>
/// Shakes its object along <see cref="direction"/> (local axes, turned into world space) by the curve of
/// <see cref="shakeData"/> times <see cref="magnitude"/>, over <see cref="duration"/> seconds; then puts it back.
/// </summary>
public sealed class ShakePosition : Component
{
    public ShakePositionData? shakeData;
    public Vector3 direction = Vector3.UnitX;
    public float duration = 0.5f;
    public float magnitude = 0.5f;

    private bool shaking;
    private Vector3 start;

    public bool IsShaking => shaking;

    /// <summary>Starts one shake; nothing while one runs, without <see cref="shakeData"/> or on an inactive component.</summary>
    public void Shake()
    {
        if (shaking || shakeData is null || !IsActiveAndEnabled) return;
        StartRoutine(Run(shakeData));
    }

    private IEnumerator Run(ShakePositionData data)
    {
        shaking = true;
        start = SceneObject.LocalPosition;
        var dir = Vector3.Transform(direction, SceneObject.Rotation);
        float t = 0f;
        while (t <= duration)
        {
            t += Time.DeltaTime;
            float v = data.shakeCurve.Evaluate(t / duration) * magnitude;
            SceneObject.LocalPosition = start + dir * v;
            yield return YieldConst.EndOfFrame;
        }
        shaking = false;
        SceneObject.LocalPosition = start;
    }

    // Disabling stops the shake's task: put the object back so that the next shake can start.
    protected override void OnDisable()
    {
        if (!shaking) return;
        shaking = false;
        SceneObject.LocalPosition = start;
    }
}
