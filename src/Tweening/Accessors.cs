using System.Numerics;
using Engine.Core;

namespace Tweening;

/// <summary>
/// Getter and setter adapters between value kinds and the <see cref="Vector4"/> a tween carries; layers above use
/// the conversions to write closure-free tweens of their own objects with <see cref="Tween.Make"/>.
/// </summary>
public static class Accessors
{
    internal static readonly Func<object, Vector4> FloatGet = static s => new Vector4(((Func<float>)s)(), 0, 0, 0);
    internal static readonly Action<object, Vector4> FloatSet = static (s, v) => ((Action<float>)s)(v.X);
    internal static readonly Func<object, Vector4> Vector2Get = static s => FromVector2(((Func<Vector2>)s)());
    internal static readonly Action<object, Vector4> Vector2Set = static (s, v) => ((Action<Vector2>)s)(new Vector2(v.X, v.Y));
    internal static readonly Func<object, Vector4> Vector3Get = static s => FromVector3(((Func<Vector3>)s)());
    internal static readonly Action<object, Vector4> Vector3Set = static (s, v) => ((Action<Vector3>)s)(new Vector3(v.X, v.Y, v.Z));
    internal static readonly Func<object, Vector4> ColorGet = static s => FromColor(((Func<Color>)s)());
    internal static readonly Action<object, Vector4> ColorSet = static (s, v) => ((Action<Color>)s)(ToColor(v));

    public static Vector4 FromFloat(float f) => new(f, 0, 0, 0);
    public static Vector4 FromVector2(Vector2 v) => new(v.X, v.Y, 0, 0);
    public static Vector4 FromVector3(Vector3 v) => new(v.X, v.Y, v.Z, 0);
    public static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    public static Color ToColor(Vector4 v) => new(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));

    private static byte Channel(float f) => (byte)Math.Clamp(MathF.Round(f), 0f, 255f);
}
