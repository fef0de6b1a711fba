using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_finger": the pointing finger hint with its looping transition.</summary>
public sealed class FingerHint : UiComponent
{
    public const string URL = "ui://ygjmyzpmrbovgw";

    public static FingerHint? CreateInstance() => UiPackage.CreateObject("G001_main", "com_finger") as FingerHint;
}
