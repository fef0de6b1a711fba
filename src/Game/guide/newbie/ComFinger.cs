using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_finger": the pointing hand and its tapping transition, which plays by itself.</summary>
public sealed class ComFinger : UiComponent
{
    public const string URL = "ui://1tbf6uo2tu8z1p";

    public UiImage? image;
    public UiTransition? tap;

    public static ComFinger? CreateInstance() => UiPackage.CreateObject("G012_beginnerguide", "com_finger") as ComFinger;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        image = GetChild("img") as UiImage;
        tap = GetTransition("t0");
    }
}
