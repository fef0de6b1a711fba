/*
 * Gives the window code typed access to the children and page controller of the offer window.
 * OnConstructed looks each child up by its fixed index, so the child order in the UI package and
 * the indices here must change together.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_crazy_redeem": the partner game's offer, page 1 when its requirement is met.</summary>
public sealed class ComCrazyRedeem : UiComponent
{
    public const string URL = "ui://qgl4fgwzw6y7lo";

    public UiController? page;
    public UiButton? closeButton;
    public UiTextField? requiredText;
    public UiLoader? bigCurrency;
    public UiLoader? smallCurrency;
    public UiGraph? effect;
    public UiProgressBar? progress;
    public UiTextField? countdown;
    public UiButton? changeGameButton;
    public BtnGift? btnGift;
    public UiTextField? rewardText;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // With fewer than 14 children nothing is bound and the fields stay null; a child of
        // another type also gives null, so callers test each field before use.
        if (ChildCount < 14) return;
        page = ControllerCount > 0 ? GetControllerAt(0) : null;
        closeButton = GetChildAt(4) as UiButton;
        requiredText = GetChildAt(5) as UiTextField;
        bigCurrency = GetChildAt(6) as UiLoader;
        smallCurrency = GetChildAt(7) as UiLoader;
        effect = GetChildAt(8) as UiGraph;
        progress = GetChildAt(9) as UiProgressBar;
        countdown = GetChildAt(10) as UiTextField;
        changeGameButton = GetChildAt(11) as UiButton;
        btnGift = GetChildAt(12) as BtnGift;
        rewardText = GetChildAt(13) as UiTextField;
    }
}
