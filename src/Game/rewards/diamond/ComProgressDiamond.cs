using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_progress_diamond", the progress-diamond pop-up: child 0 the shared reward component.</summary>
public sealed class ComProgressDiamond : UiComponent
{
    public const string URL = "ui://kk5isxrgnfytff";

    public ComGetreward? reward;

    public static ComProgressDiamond? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_progress_diamond") as ComProgressDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        reward = ChildCount > 0 ? GetChildAt(0) as ComGetreward : null;
    }
}
