using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_sort": the ReSort skill button; page controller 1 shows the free first use (0) or the video offer (1).</summary>
public sealed class BtnSort : UiButton
{
    public const string URL = "ui://ygjmyzpmufo92a";

    public UiController? first;

    public static BtnSort? CreateInstance() => UiPackage.CreateObject("G001_main", "btn_sort") as BtnSort;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        first = ControllerCount > 1 ? GetControllerAt(1) : null;
    }
}
