/*
 * Holds typed references to the parts of the task-list window for other code to fill and wire; it
 * has no behaviour of its own. OnConstructed finds the parts by child position, so the order in
 * the UI package must match these indexes.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_tasklist": the task-list window with its game tabs, headers and task list.</summary>
public sealed class GiftTaskListView : UiComponent
{
    public const string URL = "ui://qgl4fgwzraaj26";

    public UiController? gamePage;
    public UiComponent? goldHeader;
    public UiComponent? diamondHeader;
    public UiButton? closeButton;
    public UiButton? ordersButton;
    public UiList? tabList;
    public UiList? taskList;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // A layout with fewer children leaves every field null.
        if (ChildCount < 10) return;
        gamePage = ControllerCount > 0 ? GetControllerAt(0) : null;
        goldHeader = GetChildAt(4) as UiComponent;
        diamondHeader = GetChildAt(5) as UiComponent;
        closeButton = GetChildAt(6) as UiButton;
        ordersButton = GetChildAt(7) as UiButton;
        tabList = GetChildAt(8) as UiList;
        taskList = GetChildAt(9) as UiList;
    }
}
