using UiKit;

namespace ProjectApp;

/// <summary>Binding of "G010_setup"/"cb_language_popup", the language combo's drop-down: its list (child 1).</summary>
public sealed class CbLanguagePopup : UiComponent
{
    public const string URL = "ui://54jzwh24nrojd";

    public UiList? list;

    public static CbLanguagePopup? CreateInstance() => UiPackage.CreateObject("G010_setup", "cb_language_popup") as CbLanguagePopup;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        list = ChildCount > 1 ? GetChildAt(1) as UiList : null;
    }
}
