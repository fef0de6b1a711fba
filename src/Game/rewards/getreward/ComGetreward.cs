using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "com_getreward", the reward pop-up shared by the random reward and the three diamond windows:
/// kind pages (0 diamond, 1 gold, 2 skin), button pages (2 free claim, 3 video, 4 the ×10 video), icon and
/// ribbon effect holders, the skin loader, the amount text (variable "count") and the buttons.
/// </summary>
public sealed class ComGetreward : UiComponent
{
    public const string URL = "ui://kk5isxrgvnvmf2";
    public const int KindDiamond = 0;
    public const int KindGold = 1;
    public const int KindSkin = 2;
    public const int ButtonFree = 2;
    public const int ButtonVideo = 3;
    public const int ButtonMultiple = 4;

    public UiController? kind;
    public UiController? button;
    public UiTextField? title;
    public UiGraph? diamondHolder;
    public UiGraph? goldHolder;
    public UiLoader? skinLoader;
    public UiGraph? ribbonHolder;
    public UiTextField? amount;
    public UiButton? btnFree;
    public UiButton? btnVideo;
    public UiButton? btnVideo2;
    public UiTextField? closeText;
    /// <summary>Names what a skin reward's pieces belong to (template variable "skin").</summary>
    public UiTextField? skinPieces;

    public static ComGetreward? CreateInstance() => UiPackage.CreateObject("G007_getreward", "com_getreward") as ComGetreward;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        kind = ControllerCount > 0 ? GetControllerAt(0) : null;
        button = ControllerCount > 1 ? GetControllerAt(1) : null;
        title = Child<UiTextField>(3);
        diamondHolder = Child<UiGraph>(5);
        goldHolder = Child<UiGraph>(7);
        skinLoader = Child<UiLoader>(9);
        ribbonHolder = Child<UiGraph>(10);
        amount = Child<UiTextField>(11);
        btnFree = Child<UiButton>(13);
        btnVideo = Child<UiButton>(14);
        btnVideo2 = Child<UiButton>(15);
        closeText = Child<UiTextField>(16);
        skinPieces = Child<UiTextField>(17);
    }

    /// <summary>Shows <paramref name="text"/> as the amount text's "count".</summary>
    public void SetCount(string text) => CountText.Set(amount, text);

    private T? Child<T>(int index) where T : UiObject => index < ChildCount ? GetChildAt(index) as T : null;
}
