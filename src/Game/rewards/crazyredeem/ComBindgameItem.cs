using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_bindgame_item": a partner-game choice (page 1 selected) carrying its game id as data.</summary>
public sealed class ComBindgameItem : UiComponent
{
    public const string URL = "ui://qgl4fgwznyx5m9";

    public UiController? page;
    public UiLoader? icon;
    public UiTextField? nameText;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        if (ChildCount < 4) return;
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        icon = GetChildAt(2) as UiLoader;
        nameText = GetChildAt(3) as UiTextField;
    }

    public int GameId => Data is int id ? id : 0;
}
