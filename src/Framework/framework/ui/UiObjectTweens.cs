using System.Numerics;
using UiKit;

using Tweening;

namespace OrbitCore;

/// <summary>
/// Tweening-library tweens of a UI object's position, scale, rotation (degrees) and alpha, for sequences.
/// Named "...Tween" so they never clash with the toolkit's own <c>UiKit.UiTween</c> extensions (which return
/// a <c>UiTweener</c>). Each has the object as its target, so <see cref="TweenManager.Kill"/> of the object
/// stops it, and it dies when the object is disposed.
/// </summary>
public static class UiObjectTweens
{
    private static readonly Func<object, Vector4> PositionGet = static o => Accessors.FromVector2(((UiObject)o).Position);
    private static readonly Action<object, Vector4> PositionSet = static (o, v) => ((UiObject)o).SetXY(v.X, v.Y);
    private static readonly Func<object, Vector4> XGet = static o => Accessors.FromFloat(((UiObject)o).X);
    private static readonly Action<object, Vector4> XSet = static (o, v) => ((UiObject)o).X = v.X;
    private static readonly Func<object, Vector4> YGet = static o => Accessors.FromFloat(((UiObject)o).Y);
    private static readonly Action<object, Vector4> YSet = static (o, v) => ((UiObject)o).Y = v.X;
    private static readonly Func<object, Vector4> ScaleGet = static o => Accessors.FromVector2(((UiObject)o).Scale);
    private static readonly Action<object, Vector4> ScaleSet = static (o, v) => ((UiObject)o).SetScale(v.X, v.Y);
    private static readonly Func<object, Vector4> ScaleXGet = static o => Accessors.FromFloat(((UiObject)o).ScaleX);
    private static readonly Action<object, Vector4> ScaleXSet = static (o, v) => ((UiObject)o).ScaleX = v.X;
    private static readonly Func<object, Vector4> ScaleYGet = static o => Accessors.FromFloat(((UiObject)o).ScaleY);
    private static readonly Action<object, Vector4> ScaleYSet = static (o, v) => ((UiObject)o).ScaleY = v.X;
    private static readonly Func<object, Vector4> RotationGet = static o => Accessors.FromFloat(((UiObject)o).Rotation);
    private static readonly Action<object, Vector4> RotationSet = static (o, v) => ((UiObject)o).Rotation = v.X;
    private static readonly Func<object, Vector4> AlphaGet = static o => Accessors.FromFloat(((UiObject)o).Alpha);
    private static readonly Action<object, Vector4> AlphaSet = static (o, v) => ((UiObject)o).Alpha = v.X;

    public static Tween MoveTween(this UiObject o, Vector2 end, float duration) =>
        Tween.Make(o, o, PositionGet, PositionSet, Accessors.FromVector2(end), duration, o);

    public static Tween MoveXTween(this UiObject o, float end, float duration) =>
        Tween.Make(o, o, XGet, XSet, Accessors.FromFloat(end), duration, o);

    public static Tween MoveYTween(this UiObject o, float end, float duration) =>
        Tween.Make(o, o, YGet, YSet, Accessors.FromFloat(end), duration, o);

    public static Tween ScaleTween(this UiObject o, Vector2 end, float duration) =>
        Tween.Make(o, o, ScaleGet, ScaleSet, Accessors.FromVector2(end), duration, o);

    /// <summary>Tweens both scale axes to <paramref name="end"/>.</summary>
    public static Tween ScaleTween(this UiObject o, float end, float duration) => o.ScaleTween(new Vector2(end), duration);

    public static Tween ScaleXTween(this UiObject o, float end, float duration) =>
        Tween.Make(o, o, ScaleXGet, ScaleXSet, Accessors.FromFloat(end), duration, o);

    public static Tween ScaleYTween(this UiObject o, float end, float duration) =>
        Tween.Make(o, o, ScaleYGet, ScaleYSet, Accessors.FromFloat(end), duration, o);

    /// <summary>Tweens the rotation, in degrees, literally (0 to 360 is a full turn).</summary>
    public static Tween RotateTween(this UiObject o, float endDegrees, float duration) =>
        Tween.Make(o, o, RotationGet, RotationSet, Accessors.FromFloat(endDegrees), duration, o);

    public static Tween FadeTween(this UiObject o, float end, float duration) =>
        Tween.Make(o, o, AlphaGet, AlphaSet, Accessors.FromFloat(end), duration, o);
}
