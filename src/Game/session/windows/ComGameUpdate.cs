/*
 * Gives UpdataUI access to the update prompt's nested button bar, found by index when the
 * component is constructed.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_gameUpdate": the button bar (child 5).</summary>
public sealed class ComGameUpdate : UiComponent
{
    public const string URL = "ui://06ybtwdrwdfo0";
    public const int ExpectedChildCount = 6;

    public ComButtomStatus? buttons;

    public static ComGameUpdate? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_gameUpdate") as ComGameUpdate;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComGameUpdate] com_gameUpdate has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        // A child of another class gives null here; UpdataUI then binds no clicks and selects no
        // page.
        buttons = GetChildAt(5) as ComButtomStatus;
    }
}
