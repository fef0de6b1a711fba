/*
 * Holds the spinner image and its transition for GameLoadingUI, which hides the image before
 * opening and, after a short delay, shows it and plays the transition.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "CS603_gameWindows"/"com_gameLoading": the spinner image (child 0) and transition 0.</summary>
public sealed class ComGameLoading : UiComponent
{
    public const string URL = "ui://06ybtwdrb72qe";
    public const int ExpectedChildCount = 1;

    public UiImage? spinner;
    public UiTransition? spin;

    public static ComGameLoading? CreateInstance() => UiPackage.CreateObject("CS603_gameWindows", "com_gameLoading") as ComGameLoading;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // Taken before the child check, so a layout short of children still gets its transition.
        spin = TransitionCount > 0 ? GetTransitionAt(0) : null;
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComGameLoading] com_gameLoading has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        spinner = GetChildAt(0) as UiImage;
    }
}
