using System.Numerics;
using Engine.Core;

namespace Skeleton;

/// <summary>
/// One named animation: a duration, an optional figure, optional keyframes and an optional scale pulse.
/// Channels without keys follow the <see cref="Motion"/> derived from the name, so a description that gives
/// only names and durations still animates.
/// </summary>
public sealed class SkeletonClip
{
    private readonly SkeletonKey[] _keys;
    private readonly (float Time, Vector4 Value)[] _color, _size, _rotation, _scale;

    public SkeletonClip(string name, float duration, SkeletonShape? shape = null, IReadOnlyList<SkeletonKey>? keys = null, float pulse = 0f)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        Shape = shape;
        _keys = keys is null ? [] : keys.OrderBy(k => k.Time).ToArray();
        _color = ChannelKeys(_keys, static k => k.Color is { } c ? ToVec(c) : null);
        _size = ChannelKeys(_keys, static k => k.Size is { } f ? new Vector4(f, 0, 0, 0) : null);
        _rotation = ChannelKeys(_keys, static k => k.Rotation is { } f ? new Vector4(f, 0, 0, 0) : null);
        _scale = ChannelKeys(_keys, static k => k.Scale is { } f ? new Vector4(f, 0, 0, 0) : null);
        Pulse = pulse;
        Motion = MotionFor(name);
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>Figure of this animation; null uses the skeleton's.</summary>
    public SkeletonShape? Shape { get; }
    public IReadOnlyList<SkeletonKey> Keys => _keys;
    /// <summary>Extra scale amplitude of a sine pulse over the animation (0 none).</summary>
    public float Pulse { get; }
    public SkeletonMotion Motion { get; }

    /// <summary>The motion for an animation name, from its words ("appear", "idle_2", "connect_3", ...).</summary>
    public static SkeletonMotion MotionFor(string name)
    {
        foreach (var word in name.ToLowerInvariant().Split(['_', '-', ' ', '.'], StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9'))
            {
                case "appear" or "enter" or "open" or "show" or "in": return SkeletonMotion.Appear;
                case "disappear" or "close" or "hide" or "exit" or "out": return SkeletonMotion.Disappear;
                case "use" or "hit" or "attack" or "strike": return SkeletonMotion.Strike;
                case "connect" or "flow" or "line": return SkeletonMotion.Flow;
            }
        }
        return SkeletonMotion.Pulse;
    }

    /// <summary>The pose at <paramref name="time"/> seconds into the animation.</summary>
    public SkeletonPose Evaluate(float time, Color baseColor, float baseSize)
    {
        float d = Duration;
        float p = d > 0 ? Math.Clamp(time / d, 0f, 1f) : 1f;
        var (mScale, mRotation, mAlpha) = MotionAt(p);
        var color = baseColor.Fade(mAlpha);
        float size = baseSize, rotation = mRotation, scale = mScale;
        if (Sample(_color, time, ToVec(color)) is { } c4) color = FromVec(c4);
        if (Sample(_size, time, new Vector4(size, 0, 0, 0)) is { } s) size = s.X;
        if (Sample(_rotation, time, new Vector4(rotation, 0, 0, 0)) is { } r) rotation = r.X;
        if (Sample(_scale, time, new Vector4(scale, 0, 0, 0)) is { } sc) scale = sc.X;
        if (Pulse != 0f) scale *= 1f + Pulse * MathF.Sin(p * MathF.PI * 2f);
        return new SkeletonPose(color, size, rotation, scale);
    }

    private (float Scale, float Rotation, float Alpha) MotionAt(float p)
    {
        switch (Motion)
        {
            case SkeletonMotion.Appear:
            {
                float g = Math.Clamp(p / 0.4f, 0f, 1f);
                float u = g - 1f;
                float back = 1f + 2.70158f * u * u * u + 1.70158f * u * u;
                return (back, 0f, Math.Clamp(p / 0.2f, 0f, 1f));
            }
            case SkeletonMotion.Disappear:
                return (1f - p, 0f, 1f - p);
            case SkeletonMotion.Strike:
            {
                float swing = p < 0.3f ? -30f * (p / 0.3f) : p < 0.5f ? -30f + 50f * ((p - 0.3f) / 0.2f) : 20f * (1f - (p - 0.5f) / 0.5f);
                float pop = p is > 0.3f and < 0.6f ? 1.15f : 1f;
                return (pop, swing, 1f);
            }
            case SkeletonMotion.Flow:
                return (1f, 0f, 0.55f + 0.45f * MathF.Sin(p * MathF.PI));
            default:
                return (1f + 0.06f * MathF.Sin(p * MathF.PI * 2f), 0f, 1f);
        }
    }

    /// <summary>
    /// Linear interpolation over one channel's keys; null when the channel has none. Before a first key that
    /// comes later than 0 the channel moves from <paramref name="start"/> (the value without keys) towards it.
    /// </summary>
    private static Vector4? Sample((float Time, Vector4 Value)[] keys, float time, Vector4 start)
    {
        if (keys.Length == 0) return null;
        if (time <= keys[0].Time)
            return keys[0].Time > 0f ? Vector4.Lerp(start, keys[0].Value, Math.Max(time, 0f) / keys[0].Time) : keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return Vector4.Lerp(v0, v1, (time - t0) / MathF.Max(t1 - t0, 1e-6f));
        }
        return keys[^1].Value;
    }

    private static (float, Vector4)[] ChannelKeys(SkeletonKey[] keys, Func<SkeletonKey, Vector4?> pick)
    {
        var list = new List<(float, Vector4)>();
        foreach (var k in keys)
            if (pick(k) is { } v) list.Add((k.Time, v));
        return list.ToArray();
    }

    private static Vector4 ToVec(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color FromVec(Vector4 v) =>
        new((byte)Math.Clamp(MathF.Round(v.X), 0, 255), (byte)Math.Clamp(MathF.Round(v.Y), 0, 255),
            (byte)Math.Clamp(MathF.Round(v.Z), 0, 255), (byte)Math.Clamp(MathF.Round(v.W), 0, 255));
}
