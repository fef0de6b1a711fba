/*
 * Looks up the settings window's controls by child position once the component is constructed, so
 * that ComSettingUI can wire and fill them. A child of another type, or a layout with too few
 * children, leaves fields null, which is why ComSettingUI tests them before use.
 */
using UiKit;

namespace ProjectApp;

/// <summary>
/// Binding of "G010_setup"/"com_setup", the settings window: the three switches (8 to 10), close (15), invite
/// code (16), version (17), the two privacy links (18, 19), the language combo (20), the hidden tap area (21)
/// and the hidden code input (22).
/// </summary>
public sealed class ComSetup : UiComponent
{
    public const string URL = "ui://54jzwh24nrojg";
    /// <summary>
    /// One more than the highest index read in OnConstructed, 22; the two must change together.
    /// </summary>
    public const int ExpectedChildCount = 23;

    public UiButton? btnMusic;
    public UiButton? btnSound;
    public UiButton? btnVibration;
    public UiButton? btnClose;
    public UiTextField? txtInviteCode;
    public UiTextField? txtVersion;
    public UiRichTextField? txtPrivacy;
    public UiRichTextField? txtTerms;
    public UiComboBox? cbLanguage;
    public UiGraph? tapArea;
    public UiTextInput? inputCode;

    public static ComSetup? CreateInstance() => UiPackage.CreateObject("G010_setup", "com_setup") as ComSetup;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        // With 22 children, index 22 would not exist, so binding stops before the first lookup and
        // the control fields all stay null.
        if (ChildCount < ExpectedChildCount)
        {
            Engine.Logging.EngineLog.Error($"[ComSetup] com_setup has {ChildCount} children, {ExpectedChildCount} expected.");
            return;
        }
        btnMusic = GetChildAt(8) as UiButton;
        btnSound = GetChildAt(9) as UiButton;
        btnVibration = GetChildAt(10) as UiButton;
        btnClose = GetChildAt(15) as UiButton;
        txtInviteCode = GetChildAt(16) as UiTextField;
        txtVersion = GetChildAt(17) as UiTextField;
        txtPrivacy = GetChildAt(18) as UiRichTextField;
        txtTerms = GetChildAt(19) as UiRichTextField;
        cbLanguage = GetChildAt(20) as UiComboBox;
        tapArea = GetChildAt(21) as UiGraph;
        inputCode = GetChildAt(22) as UiTextInput;
        // SetupBinder registers CbLanguagePopup under this same URL; ComSettingUI supplies the
        // names and codes before the window opens.
        if (cbLanguage is not null) cbLanguage.DropdownUrl = CbLanguagePopup.URL;
    }
}
