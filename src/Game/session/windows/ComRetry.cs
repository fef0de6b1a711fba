using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_retry": the button bar (child 5), the message (child 6), the status label (child 7) and the countdown label (child 8).</summary>
public sealed class ComRetry : UiComponent
{
    public const string URL = "ui://06ybtwdrwdfo7";
    public const int ExpectedChildCount = 9;

    public ComBtnStatus? buttons;
    public UiTextField? text;
    public UiTextField? status;
    public UiTextField? countdown;

    public static ComRetry? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_retry") as ComRetry;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComRetry] com_retry has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        buttons = GetChildAt(5) as ComBtnStatus;
        text = GetChildAt(6) as UiTextField;
        status = GetChildAt(7) as UiTextField;
        countdown = GetChildAt(8) as UiTextField;
    }
}
