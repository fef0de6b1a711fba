/*
 * Resolves the confirm window's controls by child position once the component is constructed, so
 * that ComGiftConfirmUI can reach them through nullable fields.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_confirm": account input (page 0), video notice (1) and level notice (2).</summary>
public sealed class ComConfirm : UiComponent
{
    public const string URL = "ui://qgl4fgwze0la3o";

    public UiController? page;
    public UiButton? confirmButton;
    public UiButton? closeButton;
    public UiTextInput? account;
    public UiTextField? videoText;
    public UiTextField? levelText;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // Index 9 is the highest one read below, so ten children are required; with fewer, every
        // field stays null.
        if (ChildCount < 10) return;
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        confirmButton = GetChildAt(4) as UiButton;
        closeButton = GetChildAt(5) as UiButton;
        account = GetChildAt(7) as UiTextInput;
        videoText = GetChildAt(8) as UiTextField;
        levelText = GetChildAt(9) as UiTextField;
    }
}
