using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_buttomStatus": controller 0 (0 forced: update only, 1 optional: later and update), the later button (child 1) and the update button (child 2).</summary>
public sealed class ComButtomStatus : UiComponent
{
    public const string URL = "ui://06ybtwdrfd20c";
    public const int ExpectedChildCount = 3;

    public UiController? c1;
    public UiButton? btnLater;
    public UiButton? btnUpdate;

    public static ComButtomStatus? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_buttomStatus") as ComButtomStatus;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        c1 = ControllerCount > 0 ? GetControllerAt(0) : null;
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComButtomStatus] com_buttomStatus has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        btnLater = GetChildAt(1) as UiButton;
        btnUpdate = GetChildAt(2) as UiButton;
    }
}
