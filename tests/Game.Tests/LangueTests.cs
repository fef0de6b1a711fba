/*
 * Checks text lookup against a small in-memory table whose rows hold blank cells in chosen
 * languages. The constructor hands that table to a controller and initialises it, and the tests
 * then read texts through the controller, the static text helpers or the reward text helpers. The
 * current language and the multi-language switch are static settings on AppConst, so a test sets
 * the one it depends on before it reads. The last tests cover the language list built from the
 * table's columns and the list of language buttons.
 */
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>Code-set texts by id or key with their fallbacks, the table's language list and the language switch list.</summary>
public sealed class LangueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the host exists
    /// before the controller and the table are made.
    /// </summary>
    private readonly GameHost _host = new();
    private readonly LangueCtrl _ctrl = new();
    /// <summary>
    /// The first argument list names the columns and a row fills them in that order. Row 1 has only
    /// spaces under zh, row 2 has text only under zh, and row 3 has no visible text at all; the
    /// lookup cases rely on these gaps.
    /// </summary>
    private readonly TestLangueTable _table = new TestLangueTable("id", "key", "keyDesc", "desc", "en", "zh", "ja")
        .Row(1, "RatingTipsStars4", "k", "d", "Thank you!", "  ", "ありがとう")
        .Row(2, "OnlyZh", "k", "d", "", "只有中文", "")
        .Row(3, "Blank", "k", "d", " ", "", "")
        .Row(4, ComFacebookUI.LikedTextKey, "k", "d", "Liked successfully!", "按讚成功！", " ");

    public LangueTests()
    {
        _ctrl.SetTable(_table);
        _ctrl.Init();
    }

    /// <summary>
    /// The controller goes first, while the host it was initialised under still exists.
    /// </summary>
    public void Dispose()
    {
        _ctrl.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The order of sources is current column, then en, then the fallback, then the id or key
    /// itself as text. For example, id 2 under en finds an empty cell and has no fallback, so it
    /// gives "2", while the key OnlyZh under zh finds its own text and ignores the fallback.
    /// </summary>
    public static TheoryData<string, object, string?, string> Lookups => new()
    {
        // current language, id or key, fallback (null: none), expected
        { "zh", "RatingTipsStars4", null, "Thank you!" },     // blanks in the current language show the source text
        { "ja", "RatingTipsStars4", null, "ありがとう" },
        { "ja", 1, null, "ありがとう" },
        { "xx", "RatingTipsStars4", null, "Thank you!" },     // an unknown column falls back too
        { "zh", 2, null, "只有中文" },
        { "en", 2, null, "2" },                                // no text at all: the id
        { "en", "Blank", null, "Blank" },                      // white space only counts as no text
        { "en", 12345, null, "12345" },
        { "en", "Missing", null, "Missing" },
        { "en", "Missing", "fallback", "fallback" },
        { "en", 12345, "fallback", "fallback" },
        { "zh", "OnlyZh", "fallback", "只有中文" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_text_comes_from_the_current_language_then_the_source_then_the_fallback(string language, object idOrKey, string? fallback, string expected)
    {
        AppConst.CurrentLanguage = language;
        // The ids travel as boxed objects, so the run-time type together with a null or given
        // fallback picks which of the four overloads is exercised.
        string text = (idOrKey, fallback) switch
        {
            (int id, null) => LangueUtil.GetText(id),
            (int id, string f) => LangueUtil.GetText(id, f),
            (string key, null) => LangueUtil.GetText(key),
            (string key, string f) => LangueUtil.GetText(key, f),
            _ => throw new ArgumentException("bad case"),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// These cases pass no fallback, so a text missing in both columns comes back as its key.
    /// </summary>
    public static TheoryData<string, string, string> RewardTexts => new()
    {
        // current language, key, expected
        { "zh", ComFacebookUI.LikedTextKey, "按讚成功！" },
        { "ja", ComFacebookUI.LikedTextKey, "Liked successfully!" },   // a blank cell shows the source text
        { "ja", "RatingTipsStars4", "ありがとう" },
        { "zh", "RatingTipsStars4", "Thank you!" },
        { "en", "Blank", "Blank" },
        { "zh", "Missing", "Missing" },
    };

    [Theory]
    [MemberData(nameof(RewardTexts))]
    public void Reward_and_gift_toasts_use_the_text_service_in_the_current_language(string language, string key, string expected)
    {
        AppConst.CurrentLanguage = language;
        Assert.Equal(expected, GiftText.Get(key));
        // LikedText takes no key, so it can only be compared in the cases that use its own key.
        if (key == ComFacebookUI.LikedTextKey) Assert.Equal(expected, ComFacebookUI.LikedText());
    }

    [Fact]
    public void A_missing_key_logs_through_the_table_for_both_columns_and_returns_the_key()
    {
        AppConst.CurrentLanguage = "zh";
        Assert.Equal("Nope", _ctrl.GetText("Nope"));
        // A failed lookup tries the current column and then the source column, and both attempts
        // leave an error that names the column.
        Assert.Contains("[VOModel]GetValueByFieldKey Error: Langue Without this key: Nope fieldKey: zh", _host.Errors);
        Assert.Contains("[VOModel]GetValueByFieldKey Error: Langue Without this key: Nope fieldKey: en", _host.Errors);
    }

    [Fact]
    public void With_multi_language_off_the_fallback_is_returned_without_reading_the_table()
    {
        AppConst.IsMultiLanguage = false;
        // Set-up may already have read the table, so the count is compared with this snapshot and
        // not with zero.
        int reads = _table.Reads;
        Assert.Equal("fb", _ctrl.GetText("RatingTipsStars4", "fb"));
        Assert.Equal("fb", LangueUtil.GetText(1, "fb"));
        Assert.Equal(reads, _table.Reads);
        Assert.False(LangueUtil.IsMultiLanguage);
    }

    [Fact]
    public void The_language_list_is_the_table_columns_without_id_key_and_descriptions_rebuilt_on_every_local_load()
    {
        Assert.Equal(new[] { "en", "zh", "ja" }, _ctrl.Languages);

        // A second controller starts on a table with columns but no rows, which gives an empty
        // list. Once a row exists, the LocalConfigsLoaded message makes it rebuild, and en and fr
        // appear because id, key, keyDesc and desc are left out.
        var later = new LangueCtrl();
        var empty = new TestLangueTable("id", "key", "keyDesc", "desc", "en", "fr");
        later.SetTable(empty);
        later.Init();
        Assert.Empty(later.Languages);
        empty.Row(1, "A", "", "", "a", "b");
        AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigsLoaded, null);
        Assert.Equal(new[] { "en", "fr" }, later.Languages);
        // This controller is local to the test, so Dispose of the class does not cover it.
        later.Dispose();
    }

    /// <summary>
    /// An unknown code such as xx is answered with English; the other codes must match a supported
    /// entry exactly, including the one that starts with @.
    /// </summary>
    [Theory]
    [InlineData("xx", "English")]
    [InlineData("zh_CN", "简体中文")]
    [InlineData("hi_IN", "\u0939\u093F\u0928\u094D\u0926\u0940")]
    [InlineData("@in", "Bahasa Indonesia")]
    public void The_switch_list_is_titled_with_the_twenty_languages_and_names_the_current_one(string current, string expected)
    {
        AppConst.CurrentLanguage = current;
        var list = new UiList();
        // The list must already hold its buttons: the call gives them their titles and returns the
        // name of the current language.
        for (int i = 0; i < 20; i++) list.AddChild(new UiButton { Name = "item" + i });
        Assert.Equal(expected, _ctrl.SetMultiLangueSwitchGList(list));
        // Comparing whole sequences checks the order as well as the texts, so button i must show
        // supported name i.
        Assert.Equal(LangueCtrl.SupportedNames, list.Children.Select(c => c.Text));
        Assert.Equal(20, LangueCtrl.SupportedCodes.Distinct().Count());
        // Length counts UTF-16 code units, so combining signs count separately; a name that lost
        // or gained one would fail here.
        Assert.Equal(6, LangueCtrl.SupportedNames[10].Length);
    }
}
