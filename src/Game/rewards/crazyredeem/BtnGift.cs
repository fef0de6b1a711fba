using UiKit;

namespace ProjectApp;

/// <summary>Binding of "btn_gift": the crazy-redeem button, page 1 when the task's requirement is met.</summary>
public sealed class BtnGift : UiButton
{
    public const string URL = "ui://qgl4fgwzw6y7lx";

    public UiController? page;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        page = ControllerCount > 1 ? GetControllerAt(1) : null;
    }
}
