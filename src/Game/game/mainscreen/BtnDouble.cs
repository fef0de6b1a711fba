using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_double": the Double skill button; page controller 1 shows the free first use (0) or the video offer (1).</summary>
public sealed class BtnDouble : UiButton
{
    public const string URL = "ui://ygjmyzpmufo928";

    public UiController? first;

    public static BtnDouble? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_double") as BtnDouble;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        first = ControllerCount > 1 ? GetControllerAt(1) : null;
    }
}
