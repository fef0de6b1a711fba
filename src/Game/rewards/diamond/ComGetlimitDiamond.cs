using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_getlimit_diamond", the time-limited diamond pop-up: child 0 the shared reward component.</summary>
public sealed class ComGetlimitDiamond : UiComponent
{
    public const string URL = "ui://kk5isxrgaq7efe";

    public ComGetreward? reward;

    public static ComGetlimitDiamond? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_getlimit_diamond") as ComGetlimitDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        reward = ChildCount > 0 ? GetChildAt(0) as ComGetreward : null;
    }
}
