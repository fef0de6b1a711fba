/*
 * Gives the developer panel typed fields for its controls. CreateInstance builds the component
 * from its package, and OnConstructed fills the fields from fixed child positions. A field stays
 * null when its child is absent or of another type, so code that uses the fields must check them.
 */
using UiKit;

namespace ProjectApp;

/// <summary>Binding of "com_debug": the developer panel, its controls taken by child index.</summary>
public sealed class ComDebug : UiComponent
{
    public const string URL = "ui://5yhhts4s9aj80";

    public UiButton? btnClose;
    public UiButton? btnMainDebug;
    public UiButton? btnLogViewer;
    public UiButton? chkConsole;
    public UiButton? btnLogLevel;
    public UiComboBox? cbLogLevel;
    public UiTextInput? inputNumber;
    public UiButton? btnAddScore;
    public UiButton? btnAddDiamond;
    public UiButton? btnAddGold;
    public UiButton? btnHourOffset;
    public UiButton? btnClearOffset;
    public UiButton? chkAdFree;
    public UiButton? chkExchange;
    public UiButton? btnAddVideo;
    public UiButton? btnAddPower;
    public UiButton? btnAddFragment;
    public UiComboBox? cbSkin;
    public UiButton? btnBigWin;
    public UiButton? btnReward;

    public static ComDebug? CreateInstance() => UiPackage.CreateObject("G000_debug", "com_debug") as ComDebug;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // The numbers follow the child order of com_debug, so adding or moving a child in the
        // package shifts the controls after it; children 0 and 7 are not bound.
        btnClose = At<UiButton>(1);
        btnMainDebug = At<UiButton>(2);
        btnLogViewer = At<UiButton>(3);
        chkConsole = At<UiButton>(4);
        btnLogLevel = At<UiButton>(5);
        cbLogLevel = At<UiComboBox>(6);
        inputNumber = At<UiTextInput>(8);
        btnAddScore = At<UiButton>(9);
        btnAddDiamond = At<UiButton>(10);
        btnAddGold = At<UiButton>(11);
        btnHourOffset = At<UiButton>(12);
        btnClearOffset = At<UiButton>(13);
        chkAdFree = At<UiButton>(14);
        chkExchange = At<UiButton>(15);
        btnAddVideo = At<UiButton>(16);
        btnAddPower = At<UiButton>(17);
        btnAddFragment = At<UiButton>(18);
        cbSkin = At<UiComboBox>(19);
        btnBigWin = At<UiButton>(20);
        btnReward = At<UiButton>(21);
        if (cbLogLevel is not null) cbLogLevel.DropdownUrl = CbNormalPopup.URL;
        if (cbSkin is not null) cbSkin.DropdownUrl = CbNormalPopup.URL;
    }

    /// <summary>
    /// Turns a bad position into null instead of an exception: with 20 children the last index is
    /// 19, so At(20) gives null and btnBigWin stays unset.
    /// </summary>
    private T? At<T>(int index) where T : UiObject => index < ChildCount ? GetChildAt(index) as T : null;
}
