/*
 * Adds extension methods that animate one property of an object. Each Tween method reads the
 * property's present value as the start, and the UiTweener constructor adds the tween to the
 * current host's UiTicker, so no separate start call exists. SetTarget then names the property,
 * which is first written on a later tick. Setters such as SetDelay can therefore still be chained
 * on the result before anything moves.
 */
using System.Numerics;

namespace UiKit;

/// <summary>Starts toolkit tweens on objects: move, scale, fade, rotate (each returns the running <see cref="UiTweener"/>).</summary>
public static class UiTween
{
    public static UiTweener TweenMove(this UiObject o, Vector2 end, float duration) =>
        UiTweener.To(o.Position, end, duration).SetTarget(o, UiTweenProperty.XY);

    public static UiTweener TweenMoveX(this UiObject o, float end, float duration) =>
        UiTweener.To(o.X, end, duration).SetTarget(o, UiTweenProperty.X);

    /// <summary>
    /// A single number travels in the x component of the tween's vector whatever the property, so
    /// Apply writes _value.X to Y here.
    /// </summary>
    public static UiTweener TweenMoveY(this UiObject o, float end, float duration) =>
        UiTweener.To(o.Y, end, duration).SetTarget(o, UiTweenProperty.Y);

    public static UiTweener TweenScale(this UiObject o, Vector2 end, float duration) =>
        UiTweener.To(o.Scale, end, duration).SetTarget(o, UiTweenProperty.Scale);

    public static UiTweener TweenScaleX(this UiObject o, float end, float duration) =>
        UiTweener.To(o.ScaleX, end, duration).SetTarget(o, UiTweenProperty.ScaleX);

    public static UiTweener TweenScaleY(this UiObject o, float end, float duration) =>
        UiTweener.To(o.ScaleY, end, duration).SetTarget(o, UiTweenProperty.ScaleY);

    public static UiTweener TweenFade(this UiObject o, float end, float duration) =>
        UiTweener.To(o.Alpha, end, duration).SetTarget(o, UiTweenProperty.Alpha);

    public static UiTweener TweenRotate(this UiObject o, float end, float duration) =>
        UiTweener.To(o.Rotation, end, duration).SetTarget(o, UiTweenProperty.Rotation);

    public static UiTweener TweenResize(this UiObject o, Vector2 end, float duration) =>
        UiTweener.To(o.Size, end, duration).SetTarget(o, UiTweenProperty.Size);

    /// <summary>Kills every tween running on <paramref name="o"/> (without completing them).</summary>
    public static void KillTweens(this UiObject o) => UiTicker.Current.KillTweensOf(o);
}
