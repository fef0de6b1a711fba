using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using ProjectApp.Protocol;
using UiKit;

namespace Game.Tests;

/// <summary>The settings window on the whole game: its switches and language kept across a restart, the hidden debug entry and the privacy link.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Looked up at each use, so ui is the window open now and null once it has closed.
    /// </summary>
    private static ComSettingUICtrl Ctrl => (ComSettingUICtrl)ModuleMgr.Instance.GetUICtrl("ComSettingUICtrl")!;

    private static ComSettingUI Open(MainScreenHost h)
    {
        // The window is reached through the main screen's button, and half a second passes before
        // ui is read. A window that did not open throws here, which places the failure at the
        // opening and not at some later null.
        h.ClickAccepted(h.Main.btnSetting);
        h.Seconds(0.5f);
        return Ctrl.ui ?? throw new InvalidOperationException("the settings window did not open");
    }

    /// <summary>A click as the player makes it: past the debounce, through the stage, so a switch flips first.</summary>
    private static void Tap(MainScreenHost h, UiButton? button)
    {
        Assert.NotNull(button);
        // Time moves 0.3 s first and then in steps of 0.1 s until a click would be accepted. Two
        // taps in a row would otherwise fall within the debounce and the second would be lost.
        h.Seconds(0.3f);
        while (!MainScreenHost.ClickWouldCount()) h.Seconds(0.1f);
        button.FireClick();
    }

    /// <summary>
    /// Replaces the login data in the model held by ModuleMgr, so it has to run after the host is
    /// built. The tests call it before opening the window, which shows the invitation code from
    /// this data.
    /// </summary>
    private static void OpenExchange()
    {
        var login = ModuleMgr.Instance.GetModel<LoginModel>()!;
        login.loginData = new S2C_reg_login_data { info = new Info { is_open_exchange = true, invite_code = "AB12CD" } };
    }

    [Fact]
    public void The_settings_button_opens_the_window_with_every_child_bound_and_the_current_values()
    {
        using var h = new MainScreenHost();
        OpenExchange();
        var ui = Open(h);
        var v = ui.View!;
        // A child that was not bound leaves its property null; checking them together names the
        // gap before the value checks below run into it.
        Assert.All(new object?[]
        {
            v.btnMusic, v.btnSound, v.btnVibration, v.btnClose, v.txtInviteCode, v.txtVersion, v.txtPrivacy, v.txtTerms,
            v.cbLanguage, v.tapArea, v.inputCode,
        }, Assert.NotNull);
        Assert.Equal(UILayer.Popup, ui.uiConfig.uiLayer);
        Assert.NotNull(ui.maskGraph);
        Assert.Equal("AB12CD", v.txtInviteCode!.Text);
        Assert.Equal(AppConst.AppVersion, v.txtVersion!.Text);
        Assert.True(v.btnMusic!.Selected && v.btnSound!.Selected && v.btnVibration!.Selected);
        // LanguageNames and LanguageCodes are parallel: the same index is the same language in
        // both. A language added to one must be added to the other at the same place.
        Assert.Equal(ComSettingUI.LanguageNames, v.cbLanguage!.Items);
        Assert.Equal("English", v.cbLanguage.Text);
        Assert.Equal(ComSettingUI.LanguageCodes, v.cbLanguage.Values);
        Assert.DoesNotContain("简体中文", v.cbLanguage.Items);
        // The code input and the tap area take turns: while one is visible the other is not.
        Assert.False(v.inputCode!.Visible);
        Assert.True(v.tapArea!.Visible);

        UIMgr.OpenUI<ComSettingUICtrl>(null);
        // Opening a window that is already open keeps the instance, so the view held in v stays
        // valid for the close click.
        Assert.Same(ui, Ctrl.ui);
        h.ClickAccepted(v.btnClose);
        Assert.Null(Ctrl.ui);
        Assert.False(UIMgr.Existing!.IsExistUI("ComSettingUI"));
        // Filtered by tag, so that only binding errors and the window's own errors fail the test.
        Assert.DoesNotContain(h.Errors, e => e.Contains("[ComSetup]", StringComparison.Ordinal) || e.Contains("[ComSettingUI]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Key of the language entry shown by the window's title child; SettingsTexts pairs the same
    /// key with that child.
    /// </summary>
    private const string SettingsTitle = "54jzwh24nrojg-n3";

    [Theory]
    [InlineData("zh", "繁體中文")]
    [InlineData("es", "Español")]
    [InlineData("@in", "Bahasa Indonesia")]
    public void The_switches_and_the_language_are_stored_at_once_and_survive_a_restart(string code, string name)
    {
        // The expected texts come from the language files themselves, one from the window's
        // entries and one from the text table. They are separate sources, and a switch has to
        // change both.
        var title = LanguageFilesTests.Text(code, SettingsTitle);
        var thanks = LanguageFilesTests.TableText(LangueVOSKey.RatingTipsStars4, code);
        // The unique name keeps parallel or aborted runs from sharing a folder.
        string copy = Path.Combine(Path.GetTempPath(), "main-screen-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // The first host has its own block, so it is disposed before the second one starts on
            // the copy.
            using (var h = new MainScreenHost())
            {
                var v = Open(h).View!;
                Tap(h, v.btnMusic);
                Tap(h, v.btnSound);
                Tap(h, v.btnVibration);
                // The switches start on, as the opening test shows, so one tap each turns them
                // off. The managers are asked, not the buttons, to show that the setting took
                // effect at once.
                Assert.False(AudioMgr.Instance!.IsOpenBGM);
                Assert.False(AudioMgr.Instance.IsOpenEffect);
                Assert.False(VibrationMgr.GetVibrationOn());

                int switched = 0;
                AppDispatcher.Instance.AddListener(AppMsg.LanguageSwitched, _ => switched++);
                v.cbLanguage!.Value = "en";
                ((ComSettingUI)Ctrl.ui!).OnLanguageChanged();           // the language in use: nothing happens
                Assert.Equal(0, switched);

                // The event is raised after the index is set, so that the handler finds the new
                // selection. The pair must count as one switch.
                v.cbLanguage.SelectedIndex = Array.IndexOf(ComSettingUI.LanguageCodes, code);
                v.cbLanguage.OnChanged.Call();
                Assert.Equal(1, switched);
                Assert.Equal(code, AppConst.CurrentLanguage);
                Assert.Equal(name, v.cbLanguage.Text);
                Assert.Equal(title, v.GetChild("title")!.Text);              // the open window is re-translated
                Assert.Equal(thanks, LangueUtil.GetText(LangueVOSKey.RatingTipsStars4));
                // Saved before the copy, so that the files hold the switches and the language just
                // set; the copy is made while the first host is still running.
                Engine.Prefs.Prefs.Save();
                CopyFolder(h.Folder, copy);
            }
            using (var h = new MainScreenHost(copy))
            {
                Assert.Equal(code, AppConst.CurrentLanguage);
                var v = Open(h).View!;
                Assert.False(v.btnMusic!.Selected);
                Assert.False(v.btnSound!.Selected);
                Assert.False(v.btnVibration!.Selected);
                Assert.Equal(name, v.cbLanguage!.Text);
                Assert.Equal(title, v.GetChild("title")!.Text);
            }
        }
        finally
        {
            // The folder is missing if the first block failed before the copy, and
            // Directory.Delete would then throw and hide the real failure.
            if (Directory.Exists(copy)) Directory.Delete(copy, true);
        }
    }

    /// <summary>
    /// Each pair ties a language entry to the child that shows it. A child renamed in the window,
    /// or an entry with a new key, has to be changed here too.
    /// </summary>
    private static readonly (string Entry, string Child)[] SettingsTexts =
    {
        ("54jzwh24nrojg-n3", "title"), ("54jzwh24nrojg-n4", "lblMusic"), ("54jzwh24nrojg-n5", "lblSound"),
        ("54jzwh24nrojg-n6", "lblVibration"), ("54jzwh24nrojg-n7", "lblLanguage"), ("54jzwh24nrojg-n12", "lblInvite"),
        ("54jzwh24nrojg-n13", "lblVersion"), ("54jzwh24nrojg-n18", "txtPrivacy"), ("54jzwh24nrojg-n19", "txtTerms"),
    };

    /// <summary>
    /// Built from the given main screen because the buttons belong to one host. The text is
    /// compared with the entry, so the keys must match the buttons one by one.
    /// </summary>
    private static (string Entry, UiButton Button)[] MainButtons(ComMain m) => new (string, UiButton)[]
    {
        ("ygjmyzpmufo928-n4", m.btnDouble!), ("ygjmyzpmufo929-n4", m.btnRemove!), ("ygjmyzpmufo92a-n4", m.btnSort!),
        ("ygjmyzpmk3mmed-n2", m.btnSkins!), ("ygjmyzpm10yf7h4-n2", m.btnFacebook!),
    };

    [Fact]
    public void Each_language_retranslates_the_open_settings_window_and_the_main_screen_buttons_through_hover_and_press()
    {
        using var h = new MainScreenHost();
        var v = Open(h).View!;
        var buttons = MainButtons(h.Main);
        // English goes last, so the texts must also come back to the language the window opened
        // in.
        foreach (var code in LangueCtrl.SupportedCodes.Skip(1).Append("en"))
        {
            // Simplified Chinese is not in the combo: it is switched to directly.
            if (code == ComSettingUI.UnlistedLanguage) UIMgr.Existing!.SetSwitchLanguage(code);
            else
            {
                v.cbLanguage!.SelectedIndex = Array.IndexOf(ComSettingUI.LanguageCodes, code);
                v.cbLanguage.OnChanged.Call();
                // The name is found by its position in SupportedCodes, not in LanguageCodes: the
                // combo leaves one language out, so an index into one list need not fit the other.
                Assert.Equal(LangueCtrl.SupportedNames[LangueCtrl.SupportedCodes.ToList().IndexOf(code)], v.cbLanguage.Text);
            }
            Assert.Equal(code, AppConst.CurrentLanguage);
            var entries = LanguageFilesTests.Entries(code);
            // The language code and the child are part of the compared tuples only so that a
            // failure says which text in which language was wrong.
            foreach (var (entry, child) in SettingsTexts)
                Assert.Equal((code, child, entries[entry].Text), (code, child, v.GetChild(child)!.Text));
            foreach (var (entry, button) in buttons)
            {
                // The four events take the button through hover, press, release and leave. The
                // text is read after the full round, so a change of state that brings back the old
                // language is caught.
                button.OnRollOver.Call();
                button.OnTouchBegin.Call();
                button.OnTouchEnd.Call();
                button.OnRollOut.Call();
                Assert.Equal((code, entry, entries[entry].Text), (code, entry, button.GetTextField()!.Text));
            }
            // Created after the switch, this component shows that newly built ones get the new
            // language as well, not just those already open. It is disposed so that the next
            // language starts with a new one.
            var praise = ComPiaozi.CreateInstance();
            praise.Show(PraiseType.Great);
            Assert.Equal((code, LanguageFilesTests.TableText(LangueVOSKey.PraiseGreat, code)), (code, praise.GetChild("title")!.Text));
            praise.Dispose();
        }
        Assert.DoesNotContain(h.Errors, e => e.Contains("[UIMgr]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("it")]
    [InlineData("zh_CN")]
    public void A_language_the_combo_does_not_list_shows_no_selection(string current)
    {
        using var h = new MainScreenHost();
        // Set before the window opens, so the combo meets a code it has no item for. It must show
        // index -1 and no text; falling back to item 0 would name a language that is not in use.
        AppConst.CurrentLanguage = current;
        var v = Open(h).View!;
        Assert.Equal(-1, v.cbLanguage!.SelectedIndex);
        Assert.Equal("", v.cbLanguage.Text);
    }

    [Theory]
    [InlineData(false, 10, false)]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    public void Five_taps_on_the_hidden_area_with_the_exchange_open_reveal_the_code_input(bool exchange, int taps, bool revealed)
    {
        using var h = new MainScreenHost();
        if (exchange) OpenExchange();
        var ui = Open(h);
        // The event is raised directly and no time passes between taps, so the debounce plays no
        // part. Ten taps without the exchange reveal nothing, and with it 4 are too few and 5
        // enough.
        for (int i = 0; i < taps; i++) ui.View!.tapArea!.OnClick.Call();
        Assert.Equal(revealed, ui.View!.inputCode!.Visible);
        Assert.Equal(!revealed, ui.View.tapArea!.Visible);
    }

    [Fact]
    public void Only_the_whole_configured_code_closes_the_window_and_opens_the_debug_panel()
    {
        using var h = new MainScreenHost();
        GlobalVOStatic.SettingCode = "";
        ChannelSettings.DebugSettingsCode = "2580";
        OpenExchange();
        var ui = Open(h);
        var input = ui.View!.inputCode!;
        // Typed as a player would, digit by digit, with the change event raised each time. 258 is
        // a prefix of 2580, and 2581 has the right length but a wrong last digit, so neither a
        // prefix match nor a length check can pass.
        foreach (var typed in new[] { "", "2", "25", "258", "2581" })
        {
            input.Text = typed;
            input.OnChanged.Call();
            Assert.Same(ui, Ctrl.ui);
        }
        input.Text = "2580";
        input.OnChanged.Call();
        Assert.Null(Ctrl.ui);
        Assert.True(UIMgr.Existing!.IsExistUI("ComDebugUI"));
    }

    [Fact]
    public void The_six_digit_code_of_the_shipped_table_opens_the_debug_panel_without_the_deployment_code()
    {
        using var h = new MainScreenHost();
        // Checks the table's value before it is used as input, so a table that did not load fails
        // here and not at the panel.
        Assert.Matches("^[0-9]{6}$", GlobalVOStatic.SettingCode);
        ChannelSettings.DebugSettingsCode = "";
        OpenExchange();
        var ui = Open(h);
        ui.View!.inputCode!.Text = GlobalVOStatic.SettingCode;
        ui.View.inputCode.OnChanged.Call();
        Assert.Null(Ctrl.ui);
        Assert.True(UIMgr.Existing!.IsExistUI("ComDebugUI"));
    }

    [Fact]
    public void A_blank_code_never_opens_the_debug_panel()
    {
        using var h = new MainScreenHost();
        // The code is one space and one space is typed below, so a plain comparison would match. A
        // blank code has to count as no code at all.
        GlobalVOStatic.SettingCode = " ";
        ChannelSettings.DebugSettingsCode = "";
        var ui = Open(h);
        foreach (var typed in new[] { "", " " })
        {
            ui.View!.inputCode!.Text = typed;
            ui.View.inputCode.OnChanged.Call();
        }
        Assert.Same(ui, Ctrl.ui);
        Assert.False(UIMgr.Existing!.IsExistUI("ComDebugUI"));
    }

    // Address of the privacy link, address of the terms link; whether each is a web address that is opened.
    [Theory]
    [InlineData("https://www.example.com/numbermerge/privacy", "https://www.example.com/numbermerge/terms", true, true)]
    [InlineData("http://127.0.0.1/privacy", "javascript:alert(1)", true, false)]
    [InlineData("file:///etc/passwd", "https://www.example.com/terms", false, true)]
    [InlineData("", "", false, false)]
    public void Each_link_opens_its_own_address_and_a_link_that_cannot_open_is_told_to_the_player(
        string privacy, string terms, bool privacyOpens, bool termsOpens)
    {
        using var h = new MainScreenHost();
        var toasts = RecordToasts();
        var opened = new List<Uri>();
        // The opener is replaced by one that records the address, so no browser starts during the
        // test.
        BaseChannel.WebPageOpener = opened.Add;
        try
        {
            AppCommonVOStatic.PrivacyPolicyLink = privacy;
            AppCommonVOStatic.ServiceAgreement = terms;
            var v = Open(h).View!;

            h.ClickAccepted(v.txtPrivacy);
            // OriginalString keeps the address as written, while other forms of a Uri may be
            // normalized. Each click ends in one of two ways: the page is opened and no toast
            // shown, or nothing is opened and one toast is. An address with the javascript or file
            // scheme takes the second.
            Assert.Equal(privacyOpens ? new[] { privacy } : Array.Empty<string>(), opened.Select(u => u.OriginalString));
            Assert.Equal(privacyOpens ? 0 : 1, toasts.Count);

            // Both lists are emptied so that the terms link is judged on its own click.
            opened.Clear();
            toasts.Clear();
            h.ClickAccepted(v.txtTerms);
            Assert.Equal(termsOpens ? new[] { terms } : Array.Empty<string>(), opened.Select(u => u.OriginalString));
            Assert.Equal(termsOpens ? Array.Empty<string?>() : new[] { "The page could not be opened." }, toasts);
        }
        finally { BaseChannel.WebPageOpener = null; }
    }

    [Fact]
    public void A_page_the_browser_cannot_open_is_told_to_the_player()
    {
        using var h = new MainScreenHost();
        var toasts = RecordToasts();
        // The address itself is valid, so the click gets as far as the opener, which then fails.
        // WebPageNotOpened leads from there to the toast, and the text of the exception must still
        // reach the error log.
        BaseChannel.WebPageOpener = _ => throw new InvalidOperationException("no browser");
        BaseChannel.WebPageNotOpened = WebLinkUtil.ToastNotOpened;
        try
        {
            AppCommonVOStatic.ServiceAgreement = "https://www.example.com/numbermerge/terms";
            h.ClickAccepted(Open(h).View!.txtTerms);
            Assert.Equal(new[] { "The page could not be opened." }, toasts);
            Assert.Contains(h.Errors, e => e.Contains("no browser", StringComparison.Ordinal));
        }
        finally
        {
            // Both hooks are static; left set, the throwing opener would act in later tests.
            BaseChannel.WebPageOpener = null;
            BaseChannel.WebPageNotOpened = null;
        }
    }

    /// <summary>
    /// Registers the recorder under the toast controller's name, so toasts asked for through that
    /// name land in the list. It is called once the host is built, and the list returned is the one
    /// the recorder goes on filling.
    /// </summary>
    private static List<string?> RecordToasts()
    {
        var toasts = new List<string?>();
        ModuleMgr.Instance.RegisterUICtrl("ComToastUICtrl", new ToastRecorder(toasts));
        return toasts;
    }

    private sealed class ToastRecorder : BaseUICtrl
    {
        private readonly List<string?> _toasts;

        public ToastRecorder(List<string?> toasts) => _toasts = toasts;

        protected override void OnInit() { }
        protected override void OnDispose() { }
        /// <summary>
        /// An argument that is not a string is recorded as null, so the toast still counts.
        /// </summary>
        public override void OpenUI(object? args) => _toasts.Add(args as string);
        public override void CloseUI(object? args) { }
    }

    private static void CopyFolder(string from, string to)
    {
        // The folders are made first because File.Copy does not create them. Swapping the root in
        // the full path keeps the layout: from/a/b becomes to/a/b.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        // Needed when the source has no subfolders; it does nothing if the target is already
        // there.
        Directory.CreateDirectory(to);
        // The preference store writes through a temporary file beside the real one: that one is not copied.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (!file.EndsWith(".tmp", StringComparison.Ordinal))
                File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), true);
    }
}
