using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// The settings window: music, sound and vibration switches, the interface language, the invite code, the
/// version and the privacy policy; five taps on a hidden area (with the exchange open) reveal a code input
/// that opens the debug panel.
/// </summary>
[UIView("G010_setup", "com_setup", UILayer.Popup, OpenAnim = true, Mask = true)]
public sealed class ComSettingUI : BaseUI<ComSettingUICtrl, ComSetup>
{
    /// <summary>The one supported language the combo does not offer: Simplified Chinese.</summary>
    public const string UnlistedLanguage = "zh_CN";

    /// <summary>The combo's language names, parallel to <see cref="LanguageCodes"/>: the supported ones but <see cref="UnlistedLanguage"/>.</summary>
    public static readonly string[] LanguageNames =
        LangueCtrl.SupportedNames.Where((_, i) => LangueCtrl.SupportedCodes[i] != UnlistedLanguage).ToArray();

    public static readonly string[] LanguageCodes = LangueCtrl.SupportedCodes.Where(c => c != UnlistedLanguage).ToArray();

    private ComSettingModel? model;

    public ComSettingUI(ComSettingUICtrl? ctrl) : base(ctrl) { }

    public ComSettingModel? Model => model;

    /// <summary>Taps on the hidden area counted while the exchange was open.</summary>
    public int HiddenTapCount { get; private set; }

    protected override void OnInit() => model = ModuleMgr.Instance.GetModel<ComSettingModel>();

    protected override void OnBind(ComSetup view)
    {
        var v = view;
        v.btnClose?.OnClick.SetEx(() => ctrl?.CloseUI(null));
        v.txtPrivacy?.OnClick.SetEx(() => WebLinkUtil.Open(AppCommonVOStatic.PrivacyPolicyLink, "privacy policy"));
        v.txtTerms?.OnClick.SetEx(() => WebLinkUtil.Open(AppCommonVOStatic.ServiceAgreement, "terms of service"));
        v.btnMusic?.OnClick.SetEx(() => { if (AudioMgr.Existing is { } a) a.IsOpenBGM = v.btnMusic.Selected; });
        v.btnSound?.OnClick.SetEx(() => { if (AudioMgr.Existing is { } a) a.IsOpenEffect = v.btnSound.Selected; });
        v.btnVibration?.OnClick.SetEx(() => VibrationMgr.SetVibrationOn(v.btnVibration.Selected));
        v.cbLanguage?.OnChanged.Set(OnLanguageChanged);
        v.tapArea?.OnClick.Set(OnHiddenTap);
        v.inputCode?.OnChanged.Set(OnCodeEntered);
    }

    protected override void OnBeforeOpen(object? args)
    {
        var v = view;
        if (v is null) return;
        var login = ModuleMgr.Instance.GetModel<LoginModel>();
        if (v.txtInviteCode is not null) v.txtInviteCode.Text = login?.loginData?.info?.invite_code ?? string.Empty;
        if (v.txtVersion is not null) v.txtVersion.Text = Channel.Current?.GetVer() ?? AppConst.AppVersion;
        var audio = AudioMgr.Existing;
        if (v.btnMusic is not null) v.btnMusic.Selected = audio?.IsOpenBGM ?? true;
        if (v.btnSound is not null) v.btnSound.Selected = audio?.IsOpenEffect ?? true;
        if (v.btnVibration is not null) v.btnVibration.Selected = VibrationMgr.GetVibrationOn();
        if (v.cbLanguage is { } combo)
        {
            combo.Items = LanguageNames;
            combo.Values = LanguageCodes;
            combo.Value = AppConst.CurrentLanguage;
        }
    }

    /// <summary>Switches to the picked language and keeps the picked name shown over the re-translation.</summary>
    public void OnLanguageChanged()
    {
        var combo = view?.cbLanguage;
        if (combo is null) return;
        var code = combo.Value;
        if (string.IsNullOrEmpty(code) || code == AppConst.CurrentLanguage) return;
        var shown = combo.Text;
        UIMgr.Existing?.SetSwitchLanguage(code);
        combo.Text = shown;
    }

    /// <summary>Counts taps while the exchange is open; the fifth shows the code input and hides the area.</summary>
    public void OnHiddenTap()
    {
        if (!CommonGlobal.Instance.IsOpenExchange()) return;
        if (HiddenTapCount++ < 4) return;
        if (view?.inputCode is { } input) input.Visible = true;
        if (view?.tapArea is { } area) area.Visible = false;
    }

    /// <summary>The configured code, typed in full, closes the window and opens the debug panel; a blank code never matches.</summary>
    public void OnCodeEntered()
    {
        var text = view?.inputCode?.Text;
        if (!DebugCodeGate.Matches(text)) return;
        ctrl?.CloseUI(null);
        DebugCodeGate.TryOpen(text);
    }
}
