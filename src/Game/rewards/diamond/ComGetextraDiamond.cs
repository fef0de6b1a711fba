using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_getextra_diamond", the extra-diamond pop-up: child 0 the shared reward component.</summary>
public sealed class ComGetextraDiamond : UiComponent
{
    public const string URL = "ui://kk5isxrg99fxf6";

    public ComGetreward? reward;

    public static ComGetextraDiamond? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_getextra_diamond") as ComGetextraDiamond;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        reward = ChildCount > 0 ? GetChildAt(0) as ComGetreward : null;
    }
}
