using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_getbigwin", the flop-card window: close button, progress bar, chest animation holder and
/// clickable chest area, the four cards, its own fly-currency holder and the deal transition (labels "flop"
/// and "end"), which plays by itself when the window is built.
/// </summary>
public sealed class BigWinView : UiComponent
{
    public const string URL = "ui://kk5isxrgfymcf7";
    public const int CardCount = 4;

    public UiButton? btnClose;
    public UiProgressBar? progress;
    public UiGraph? chestHolder;
    public UiObject? chestArea;
    public readonly FlopCardItem?[] cards = new FlopCardItem?[CardCount];
    public UiComponent? flyCurrency;
    public UiTransition? deal;

    public static BigWinView? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_getbigwin") as BigWinView;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        btnClose = Child(3) as UiButton;
        progress = Child(4) as UiProgressBar;
        chestHolder = Child(5) as UiGraph;
        chestArea = Child(6);
        for (int k = 0; k < CardCount; k++) cards[k] = Child(7 + k) as FlopCardItem;
        flyCurrency = Child(13) as UiComponent;
        deal = TransitionCount > 0 ? GetTransitionAt(0) : null;
    }

    private UiObject? Child(int index) => index < ChildCount ? GetChildAt(index) : null;
}
