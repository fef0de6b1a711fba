/*
 * Looks up the login window's buttons by child index; LoginUI and LoginStatusUI attach the click
 * actions to them.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_login": the close button (child 4), the Facebook button (child 5) and the Google button (child 6).</summary>
public sealed class ComLogin : UiComponent
{
    public const string URL = "ui://06ybtwdrunhvf";
    public const int ExpectedChildCount = 7;

    public UiButton? btnClose;
    public UiButton? btnFacebook;
    public UiButton? btnGoogle;

    public static ComLogin? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_login") as ComLogin;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // Index 6 is the highest one read, so 7 children are needed; with fewer, the button fields
        // stay null and the windows' null-conditional calls attach no handlers.
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComLogin] com_login has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        btnClose = GetChildAt(4) as UiButton;
        btnFacebook = GetChildAt(5) as UiButton;
        btnGoogle = GetChildAt(6) as UiButton;
    }
}
