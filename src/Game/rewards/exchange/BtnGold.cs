using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_gold": the pay-gold button of a gold exchange, its title the gold paid.</summary>
public sealed class BtnGold : UiButton
{
    public const string URL = "ui://qgl4fgwzrrhc2p";

    public UiController? gamePage;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        gamePage = ControllerCount > 1 ? GetControllerAt(1) : null;
    }
}
