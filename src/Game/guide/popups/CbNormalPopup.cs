using UiKit;

namespace ProjectApp;

/// <summary>Binding of "cb_normal_popup": the drop-down of the debug panel's combo boxes; child 1 is its list.</summary>
public sealed class CbNormalPopup : UiComponent
{
    public const string URL = "ui://5yhhts4sqn4p4";

    public UiList? list;

    public static CbNormalPopup? CreateInstance() => UiPackage.CreateObject("G000_debug", "cb_normal_popup") as CbNormalPopup;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        list = ChildCount > 1 ? GetChildAt(1) as UiList : null;
    }
}
