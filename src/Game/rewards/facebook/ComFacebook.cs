using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_facebook", the like-page window: the amount text (variable "count"), the close and the go-to-page buttons.</summary>
public sealed class ComFacebook : UiComponent
{
    public const string URL = "ui://kk5isxrg10yf7h5";

    public UiTextField? amount;
    public UiButton? btnClose;
    public UiButton? btnGo;

    public static ComFacebook? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_facebook") as ComFacebook;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        amount = ChildCount > 6 ? GetChildAt(6) as UiTextField : null;
        btnClose = ChildCount > 7 ? GetChildAt(7) as UiButton : null;
        btnGo = ChildCount > 8 ? GetChildAt(8) as UiButton : null;
    }
}
