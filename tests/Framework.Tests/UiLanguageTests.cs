/*
 * Covers how the UI language is chosen, stored and switched. Most tests write a language list and
 * translation files into the host's folder, set the device language through a channel, then call
 * InitLanguage or SetSwitchLanguage and read the result from UiStage, AppConst, the preferences
 * and the label of an open view. The files and the channel must be in place before InitLanguage,
 * which reads both. The two selection methods of LanguageUtil are also tested directly against
 * small lists.
 */
using OrbitCore;
using UiKit;

namespace Framework.Tests;

public sealed class UiLanguageTests
{
    private const string Label = UiTestPackage.LabelKey;
    private const string Code = UiTestPackage.Id + "v01-n6";

    /// <summary>
    /// Reports a fixed device language, so the result does not depend on the machine running the
    /// tests.
    /// </summary>
    private sealed class DeviceChannel(string? lang) : BaseChannel
    {
        private readonly string? lang = lang;
        public override string? GetLang() => lang;
    }

    /// <summary>Writes the language list and one translation file per language into the host's resources.</summary>
    private static void WriteLanguages(FrameworkHost h)
    {
        var dir = Path.Combine(h.Folder, "resources", "Data", "MultiLanguage");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "#MultiLanguageInfo.json"), """["en", "zh", "@in"]""");
        File.WriteAllText(Path.Combine(dir, "en.xml"), Xml("Hello", "Design"));
        File.WriteAllText(Path.Combine(dir, "zh.xml"), Xml("你好", "设计"));
        File.WriteAllText(Path.Combine(dir, "@in.xml"), Xml("Halo", "Desain"));
    }

    // Entries without an element name or without a "-" are skipped by the name index, not fatal.
    private static string Xml(string label, string code) => $"""
        <?xml version="1.0" encoding="utf-8"?>
        <resources>
          <string name="{Label}" mz="label">{label}</string>
          <string name="{Code}" mz="code">{code}</string>
          <string name="{UiTestPackage.Id}v01-n9">no element name</string>
          <string name="nodash" mz="x">ignored</string>
        </resources>
        """;

    /// <summary>
    /// Works only on an open view, since uiComponent is null before opening and after closing.
    /// </summary>
    private static string LabelOf(BaseUI v) => v.uiComponent!.GetChild("label")!.Text!;

    [Theory]
    [InlineData("zh-CN", "zh_CN")]
    [InlineData("in", "@in")]
    [InlineData("en", "en")]
    [InlineData("fr", null)]
    [InlineData("", null)]
    public void MatchLanguage_reads_dashes_as_underscores_and_accepts_a_leading_at(string code, string? expected) =>
        Assert.Equal(expected, LanguageUtil.MatchLanguage(code, new[] { "en", "zh_CN", "@in", "zh_Hans" }));

    /// <summary>
    /// The order of the attempts decides the result. "zh_Hans_CN_x" is not listed whole, so it is
    /// cut to "zh_Hans". The cut looks only for "_", so "zh-Hans-CN" never becomes "zh_Hans" and
    /// ends at the default, although "zh_Hans" is in the list.
    /// </summary>
    [Theory]
    [InlineData("zh_CN", "zh_CN")]            // the device language as listed
    [InlineData("zh_Hans_CN_x", "zh_Hans")]   // its first two "_" parts
    [InlineData("zh-Hans-CN", "en")]          // dashes: neither zh_Hans_CN nor the code zh is listed
    [InlineData("in_ID", "@in")]              // the channel's code, listed with "@"
    [InlineData("fr_FR", "en")]               // the default language
    public void ChooseLanguage_tries_the_device_language_its_two_parts_the_channel_code_then_the_default(string device, string expected)
    {
        using var h = new FrameworkHost();
        Channel.Init(new DeviceChannel(device));
        Assert.Equal(expected, LanguageUtil.ChooseLanguage(new[] { "en", "zh_CN", "zh_Hans", "@in" }));
    }

    [Fact]
    public void ChooseLanguage_returns_the_default_language_even_when_the_list_lacks_it()
    {
        using var h = new FrameworkHost();
        Channel.Init(new DeviceChannel("fr"));
        // A caller cannot assume that the result is in the list it passed: here the list holds
        // only "zh" and the default still comes back.
        Assert.Equal(AppConst.DefaultLanguage, LanguageUtil.ChooseLanguage(new[] { "zh" }));
    }

    [Fact]
    public void First_start_takes_the_device_language_listed_with_an_at_and_stores_nothing()
    {
        using var u = new UiHost();
        WriteLanguages(u.H);
        Channel.Init(new DeviceChannel("in"));
        u.Ui.InitLanguage();
        Assert.Equal(("@in", "@in"), (UiStage.Language, AppConst.CurrentLanguage));
        // Only an explicit switch writes the preference. A language taken from the device must
        // leave the key absent, so that it is not mistaken for the player's choice.
        Assert.False(PrefsUtil.HasKey(UIMgr.SwitchLanguagePrefKey));
        Assert.Equal("Halo", LabelOf(u.Opened("V")));
    }

    [Fact]
    public void The_source_language_keeps_the_built_in_texts()
    {
        using var u = new UiHost();
        WriteLanguages(u.H);
        // "en_GB" is not in the list, yet the selection ends at "en". No translation table is
        // loaded for it, so views show the texts built into the package.
        Channel.Init(new DeviceChannel("en_GB"));
        u.Ui.InitLanguage();
        Assert.Equal("en", UiStage.Language);
        Assert.False(UiTranslationTable.HasStrings);
    }

    public static TheoryData<string, string> StoredChoices => new()
    {
        { "\"zh\"", "zh" },                          // a listed choice wins over the device
        { "\"fr\"", "@in" },                         // not offered: the device language is used
        { "\"../../../etc/passwd\"", "@in" },         // never turned into a resource path
        { "not json", "@in" },                       // unreadable: the device language is used
    };

    [Theory]
    [MemberData(nameof(StoredChoices))]
    public void A_stored_choice_is_used_only_when_the_language_list_offers_it(string stored, string expected)
    {
        using var u = new UiHost();
        WriteLanguages(u.H);
        Channel.Init(new DeviceChannel("in"));
        // Has to be stored before InitLanguage, which reads it once to choose the language.
        PrefsUtil.SetString(UIMgr.SwitchLanguagePrefKey, stored);
        u.Ui.InitLanguage();
        Assert.Equal(expected, AppConst.CurrentLanguage);
        // An error naming both the stored text and the resource loader would mean that a load was
        // tried with that text as a path. The choice has to be rejected against the list before
        // that.
        Assert.DoesNotContain(u.H.Errors, e => e.Contains("passwd", StringComparison.Ordinal) && e.Contains("[Resources]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_broken_language_list_leaves_the_source_language()
    {
        using var u = new UiHost();
        // No files exist yet, so this is the missing-list case; the broken list is written further
        // down.
        u.Ui.InitLanguage();
        Assert.Equal("en", UiStage.Language);
        var dir = Path.Combine(u.H.Folder, "resources", "Data", "MultiLanguage");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "#MultiLanguageInfo.json"), "{ not a list");
        // The broken file appeared after InitLanguage, so the error checked below comes from this
        // call reading the list. "zh" cannot be confirmed, and the language stays "en".
        u.Ui.SetSwitchLanguage("zh");
        Assert.Equal("en", AppConst.CurrentLanguage);
        Assert.Contains(u.H.Errors, e => e.Contains("not a JSON array", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_retranslates_design_texts_of_open_views_stores_the_choice_and_tells_listeners()
    {
        using var u = new UiHost();
        WriteLanguages(u.H);
        int switched = 0;
        Action<object?> onSwitch = _ => switched++;
        // The dispatcher is shared between tests, so the listener is removed in the finally block
        // even when a check fails.
        AppDispatcher.Instance.AddListener(AppMsg.LanguageSwitched, onSwitch);
        try
        {
            var v = u.Opened("V");
            // The close animation keeps this view alive but closing during the switch. It must not
            // be told about the new language, so its count stays 0 while the open view's becomes
            // 1.
            var closing = u.Opened("Closing", c => c.isCloseAnim = true);
            closing.Close();
            // Marks the text as set by code. The translation file has an entry for this element
            // too, but the switch must leave "Score 5" alone and change only texts from the
            // design.
            v.uiComponent!.GetChild("code")!.SetCodeText("Score 5");
            Assert.Equal("Hello", LabelOf(v));

            u.Ui.SetSwitchLanguage("zh");
            Assert.Equal(("zh", "zh"), (UiStage.Language, AppConst.CurrentLanguage));
            Assert.Equal("你好", LabelOf(v));
            Assert.Equal("Score 5", v.uiComponent.GetChild("code")!.Text);
            Assert.Equal((1, 0), (v.LanguageSwitches, closing.LanguageSwitches));
            Assert.Equal(1, switched);
            // The stored text is a JSON string, so the quotes are part of it; GetJson on the next
            // line reads it back without them.
            Assert.Equal("\"zh\"", PrefsUtil.GetString(UIMgr.SwitchLanguagePrefKey));
            Assert.Equal("zh", PrefsUtil.GetJson<string>(UIMgr.SwitchLanguagePrefKey));
            // Items built before the switch are translated again when next built.
            Assert.Equal("你好", LabelOf(u.Opened("Later")));

            // The same non-source language goes through again; unlisted or blank codes do nothing.
            u.Ui.SetSwitchLanguage("zh");
            Assert.Equal((2, 2), (switched, v.LanguageSwitches));
            u.Ui.SetSwitchLanguage("fr");
            u.Ui.SetSwitchLanguage(" ");
            // Not cut down to the listed "zh": a switch needs a code that the list offers. The
            // count of 2 below shows that none of these three calls went through.
            u.Ui.SetSwitchLanguage("zh_CN");
            Assert.Equal(("zh", 2), (AppConst.CurrentLanguage, switched));

            // Back to the source language through its own file; then switching to it again does nothing.
            u.Ui.SetSwitchLanguage("en");
            // The label returns to "Hello" through en.xml, since open views already hold
            // translated texts. This is the third switch; asking for "en" once more leaves the
            // count at 3.
            Assert.Equal(("en", "Hello", 3), (AppConst.CurrentLanguage, LabelOf(v), switched));
            u.Ui.SetSwitchLanguage("en");
            Assert.Equal(3, switched);
        }
        finally { AppDispatcher.Instance.RemoveListener(AppMsg.LanguageSwitched, onSwitch); }
    }

    [Fact]
    public void A_switch_is_ignored_while_the_game_is_single_language()
    {
        using var u = new UiHost();
        WriteLanguages(u.H);
        // Set after the files are written, so "zh" is on offer and only this flag can stop the
        // switch.
        AppConst.IsMultiLanguage = false;
        u.Ui.SetSwitchLanguage("zh");
        Assert.Equal("en", AppConst.CurrentLanguage);
        Assert.False(PrefsUtil.HasKey(UIMgr.SwitchLanguagePrefKey));
    }
}
