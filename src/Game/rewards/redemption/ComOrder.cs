using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_order": the order window's close button and order list.</summary>
public sealed class ComOrder : UiComponent
{
    public const string URL = "ui://qgl4fgwze0la3z";

    public UiButton? closeButton;
    public UiList? orderList;
    public UiObject? empty;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < 7) return;
        closeButton = GetChildAt(4) as UiButton;
        orderList = GetChildAt(5) as UiList;
        empty = GetChildAt(6);
    }
}
