/*
 * Picks the parts of the retry bar out of a built package component by index, so that ReconnectUI
 * can attach its click handler to both buttons and switch c1 to index 1 once a connection state
 * has lasted too long.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_btnStatus": controller 0 (0 retry only, 1 retry and feedback), the retry button (child 0) and the feedback button (child 1).</summary>
public sealed class ComBtnStatus : UiComponent
{
    public const string URL = "ui://06ybtwdrum1vd";
    public const int ExpectedChildCount = 2;

    public UiController? c1;
    public UiButton? btnRetry;
    public UiButton? btnFeedback;

    public static ComBtnStatus? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_btnStatus") as ComBtnStatus;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // Read ahead of the child check, so the controller is set even when that check returns
        // early and leaves both buttons null.
        c1 = ControllerCount > 0 ? GetControllerAt(0) : null;
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComBtnStatus] com_btnStatus has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        btnRetry = GetChildAt(0) as UiButton;
        btnFeedback = GetChildAt(1) as UiButton;
    }
}
