using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_redeem": a task row's redeem button with its game page controller.</summary>
public sealed class BtnRedeem : UiButton
{
    public const string URL = "ui://qgl4fgwzraaj2m";

    public UiController? gamePage;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        gamePage = ControllerCount > 1 ? GetControllerAt(1) : null;
    }
}
