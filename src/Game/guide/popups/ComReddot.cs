using UiKit;

namespace ProjectApp;

/// <summary>Binding of "C001_common"/"com_reddot": controller 0 (dot or count) and the count text (child 1).</summary>
public sealed class ComReddot : UiComponent
{
    public const string URL = "ui://m3v5btf7g7xr8z";

    public UiController? mode;
    public UiTextField? count;

    public static ComReddot? CreateInstance() => UiPackage.CreateObject("C001_common", "com_reddot") as ComReddot;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        mode = ControllerCount > 0 ? GetControllerAt(0) : null;
        count = ChildCount > 1 ? GetChildAt(1) as UiTextField : null;
    }
}
