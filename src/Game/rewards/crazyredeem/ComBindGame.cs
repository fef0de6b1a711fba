using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_bind_game": page 0 for the first choice, 1 for a change; confirm, close and the game list.</summary>
public sealed class ComBindGame : UiComponent
{
    public const string URL = "ui://qgl4fgwzwmzlly";

    public UiController? page;
    public UiButton? confirmButton;
    public UiButton? closeButton;
    public UiList? gameList;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < 8) return;
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        confirmButton = GetChildAt(5) as UiButton;
        closeButton = GetChildAt(6) as UiButton;
        gameList = GetChildAt(7) as UiList;
    }
}
