using System.Numerics;
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_finger": the pointing hand and its tapping transition, which plays by itself.</summary>
public sealed class ComFinger : UiComponent
{
    public const string URL = "ui://1tbf6uo2tu8z1p";

    public UiImage? image;
    public UiTransition? tap;
    /// <summary>The mark at the fingertip, where the hand rests between taps.</summary>
    public UiObject? tipMark;

    public static ComFinger? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_finger") as ComFinger;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        image = GetChild("img") as UiImage;
        tap = GetTransition("t0");
        tipMark = GetChild("tip");
    }

    /// <summary>Where the finger points, in root coordinates: its tip mark, or the middle of its top edge.</summary>
    public Vector2 TipRootPosition => tipMark is { } t ? t.LocalToRoot(Vector2.Zero) : LocalToRoot(new Vector2(Width * 0.5f, 0));
}
