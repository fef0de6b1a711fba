using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_remove": the Remove skill button; page controller 1 shows the free first use (0) or the video offer (1).</summary>
public sealed class BtnRemove : UiButton
{
    public const string URL = "ui://ygjmyzpmufo929";

    public UiController? first;

    public static BtnRemove? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_remove") as BtnRemove;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        first = ControllerCount > 1 ? GetControllerAt(1) : null;
    }
}
