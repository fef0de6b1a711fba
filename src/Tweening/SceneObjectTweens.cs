/*
 * Builds tweens for a scene object's position, scale and rotation and for an opacity, without
 * allocating a closure per tween. The extension methods pack the end value into a Vector4 and pass
 * it to Tween.Make with the object and a matching pair of static delegates. Those delegates
 * receive the object as a plain reference, cast it back, and read or write one property.
 * Single-number channels travel in the X component whichever axis they drive, so getter, setter
 * and packed end value must agree on that layout.
 */
using System.Numerics;
using Engine.Core;

namespace Tweening;

/// <summary>
/// Tweens of a scene object's transform and of anything with an alpha. Each tween has the object as its
/// target (so <see cref="TweenManager.Kill"/> of the object stops it) and dies when the object is destroyed.
/// Rotation is the Z Euler angle in degrees, tweened literally (0 to 360 is a full turn).
/// </summary>
public static class SceneObjectTweens
{
    /// <summary>
    /// The delegates are static and take the object as an argument, so one cached pair serves all
    /// tweens of this kind. The cast requires that the object handed to Tween.Make is a
    /// SceneObject.
    /// </summary>
    private static readonly Func<object, Vector4> PositionGet = static o => Accessors.FromVector3(((SceneObject)o).Position);
    private static readonly Action<object, Vector4> PositionSet = static (o, v) => ((SceneObject)o).Position = new Vector3(v.X, v.Y, v.Z);
    private static readonly Func<object, Vector4> PositionXGet = static o => Accessors.FromFloat(((SceneObject)o).Position.X);
    /// <summary>
    /// Position yields a Vector3 struct, so the axis is changed on a copy that is then assigned
    /// back. Y and Z are reread at every write, which lets an X tween and a Y tween run on the same
    /// object together.
    /// </summary>
    private static readonly Action<object, Vector4> PositionXSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var p = s.Position;
        p.X = v.X;
        s.Position = p;
    };
    private static readonly Func<object, Vector4> PositionYGet = static o => Accessors.FromFloat(((SceneObject)o).Position.Y);
    /// <summary>
    /// The value arrives in v.X although it drives Y: with position (1, 2, 3) and v = (5, 0, 0, 0)
    /// the result is (1, 5, 3). Reading v.Y here would write 0.
    /// </summary>
    private static readonly Action<object, Vector4> PositionYSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var p = s.Position;
        p.Y = v.X;
        s.Position = p;
    };
    private static readonly Func<object, Vector4> LocalPositionGet = static o => Accessors.FromVector3(((SceneObject)o).LocalPosition);
    /// <summary>
    /// Writes all three axes, so it overwrites what a single-axis tween of the same object set
    /// earlier in the frame.
    /// </summary>
    private static readonly Action<object, Vector4> LocalPositionSet = static (o, v) => ((SceneObject)o).LocalPosition = new Vector3(v.X, v.Y, v.Z);
    private static readonly Func<object, Vector4> LocalXGet = static o => Accessors.FromFloat(((SceneObject)o).LocalPosition.X);
    private static readonly Action<object, Vector4> LocalXSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var p = s.LocalPosition;
        p.X = v.X;
        s.LocalPosition = p;
    };
    private static readonly Func<object, Vector4> LocalYGet = static o => Accessors.FromFloat(((SceneObject)o).LocalPosition.Y);
    private static readonly Action<object, Vector4> LocalYSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var p = s.LocalPosition;
        p.Y = v.X;
        s.LocalPosition = p;
    };
    private static readonly Func<object, Vector4> ScaleGet = static o => Accessors.FromVector3(((SceneObject)o).LocalScale);
    private static readonly Action<object, Vector4> ScaleSet = static (o, v) => ((SceneObject)o).LocalScale = new Vector3(v.X, v.Y, v.Z);
    private static readonly Func<object, Vector4> ScaleXGet = static o => Accessors.FromFloat(((SceneObject)o).LocalScale.X);
    /// <summary>
    /// Changes X alone and keeps the current Y and Z scale, unlike ScaleSet, which replaces the
    /// whole vector.
    /// </summary>
    private static readonly Action<object, Vector4> ScaleXSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var p = s.LocalScale;
        p.X = v.X;
        s.LocalScale = p;
    };
    private static readonly Func<object, Vector4> ScaleYGet = static o => Accessors.FromFloat(((SceneObject)o).LocalScale.Y);
    private static readonly Action<object, Vector4> ScaleYSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var p = s.LocalScale;
        p.Y = v.X;
        s.LocalScale = p;
    };
    private static readonly Func<object, Vector4> RotationGet = static o => Accessors.FromFloat(((SceneObject)o).LocalEulerAngles.Z);
    /// <summary>
    /// Keeps the X and Y Euler angles as they are and puts the degrees in Z without wrapping, so
    /// 270 is written as 270, not as -90.
    /// </summary>
    private static readonly Action<object, Vector4> RotationSet = static (o, v) =>
    {
        var s = (SceneObject)o;
        var e = s.LocalEulerAngles;
        e.Z = v.X;
        s.LocalEulerAngles = e;
    };
    private static readonly Func<object, Vector4> AlphaGet = static o => Accessors.FromFloat(((IHasAlpha)o).Alpha);
    /// <summary>
    /// Casts to IHasAlpha rather than SceneObject, so the target need not be a scene object. The
    /// value is passed on unclamped.
    /// </summary>
    private static readonly Action<object, Vector4> AlphaSet = static (o, v) => ((IHasAlpha)o).Alpha = v.X;

    /// <summary>Moves the world position.</summary>
    public static Tween TweenMove(this SceneObject o, Vector3 end, float duration) =>
        Tween.Make(o, o, PositionGet, PositionSet, Accessors.FromVector3(end), duration, o);

    /// <summary>
    /// Moves along world X only; an end of 5 is packed as (5, 0, 0, 0), matching what PositionXGet
    /// returns.
    /// </summary>
    public static Tween TweenMoveX(this SceneObject o, float end, float duration) =>
        Tween.Make(o, o, PositionXGet, PositionXSet, Accessors.FromFloat(end), duration, o);

    public static Tween TweenMoveY(this SceneObject o, float end, float duration) =>
        Tween.Make(o, o, PositionYGet, PositionYSet, Accessors.FromFloat(end), duration, o);

    /// <summary>
    /// Works relative to the parent, through LocalPosition, where TweenMove uses the world
    /// position.
    /// </summary>
    public static Tween TweenLocalMove(this SceneObject o, Vector3 end, float duration) =>
        Tween.Make(o, o, LocalPositionGet, LocalPositionSet, Accessors.FromVector3(end), duration, o);

    public static Tween TweenLocalMoveX(this SceneObject o, float end, float duration) =>
        Tween.Make(o, o, LocalXGet, LocalXSet, Accessors.FromFloat(end), duration, o);

    public static Tween TweenLocalMoveY(this SceneObject o, float end, float duration) =>
        Tween.Make(o, o, LocalYGet, LocalYSet, Accessors.FromFloat(end), duration, o);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this SceneObject o, Vector3 end, float duration) =>
        Tween.Make(o, o, ScaleGet, ScaleSet, Accessors.FromVector3(end), duration, o);

    /// <summary>Tweens the local scale to (<paramref name="end"/>, <paramref name="end"/>, <paramref name="end"/>).</summary>
    public static Tween TweenScale(this SceneObject o, float end, float duration) => o.TweenScale(new Vector3(end), duration);

    public static Tween TweenScaleX(this SceneObject o, float end, float duration) =>
        Tween.Make(o, o, ScaleXGet, ScaleXSet, Accessors.FromFloat(end), duration, o);

    public static Tween TweenScaleY(this SceneObject o, float end, float duration) =>
        Tween.Make(o, o, ScaleYGet, ScaleYSet, Accessors.FromFloat(end), duration, o);

    /// <summary>Tweens the local Z rotation, in degrees.</summary>
    public static Tween TweenRotate(this SceneObject o, float endDegrees, float duration) =>
        Tween.Make(o, o, RotationGet, RotationSet, Accessors.FromFloat(endDegrees), duration, o);

    /// <summary>Tweens the alpha of anything that has one.</summary>
    public static Tween TweenFade(this IHasAlpha target, float end, float duration) =>
        Tween.Make(target, target, AlphaGet, AlphaSet, Accessors.FromFloat(end), duration, target);
}
