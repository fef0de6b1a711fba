using UiKit;

namespace ProjectApp;

/// <summary>Binding of "C001_common"/"com_toast": the text (child 1) and the show transition (transition 0).</summary>
public sealed class ComToast : UiComponent
{
    public const string URL = "ui://m3v5btf7ke9j2";

    public UiTextField? title;
    public UiTransition? show;

    public static ComToast? CreateInstance() => UiPackage.CreateObject("C001_common", "com_toast") as ComToast;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        title = ChildCount > 1 ? GetChildAt(1) as UiTextField : null;
        show = TransitionCount > 0 ? GetTransitionAt(0) : null;
    }
}
