/*
 * Checks the shipped language assets against each other and against the code's language lists.
 * Entries loads one XML file into a dictionary, and PackageTexts builds a dictionary of the same
 * shape from the UI packages, so the English file can be compared with its source. Each
 * translation is then compared with English, by key, by mz attribute and by the placeholders and
 * tags that MarksOf extracts. The Langue table goes through the same blank and placeholder checks,
 * column by column. Entries, Text and TableText are public, so other tests can look up shipped
 * texts too.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using ProjectApp;
using TestSupport;

namespace Game.Tests;

/// <summary>
/// The shipped texts under assets: the language list, one translation file per supported language carrying every
/// entry of the English one, the English file matching the texts the UI packages carry, and the "Langue" table.
/// </summary>
public sealed partial class LanguageFilesTests
{
    public static string RepoRoot() => RepoPaths.Root;

    private static string LangFolder => Path.Combine(RepoRoot(), "assets", "lang");

    /// <summary>The entries of a shipped translation file: name → (element name, text).</summary>
    public static Dictionary<string, (string Mz, string Text)> Entries(string code)
    {
        var doc = new XmlDocument();
        doc.Load(Path.Combine(LangFolder, code + ".xml"));
        var result = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        // Only child elements called "string" are read; comments and whitespace nodes are passed
        // over. TryAdd makes a repeated name fail the test, where an indexer would silently keep
        // the last text.
        foreach (XmlNode n in doc.DocumentElement!.ChildNodes)
            if (n is XmlElement { Name: "string" } e)
                Assert.True(result.TryAdd(e.GetAttribute("name"), (e.GetAttribute("mz"), e.InnerText)), $"{code}: {e.GetAttribute("name")} twice");
        return result;
    }

    /// <summary>The shipped text of an entry in a language.</summary>
    public static string Text(string code, string name) => Entries(code)[name].Text;

    /// <summary>The shipped text of a "Langue" row in a language column.</summary>
    public static string TableText(string key, string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "assets", "config", "Langue.json")));
        // Single throws if the key is missing or occurs twice, so a caller never gets a text from
        // an ambiguous row. GetString returns an ordinary string that outlives the disposed
        // document.
        return doc.RootElement.EnumerateArray().Single(r => r.GetProperty("key").GetString() == key).GetProperty(code).GetString()!;
    }

    /// <summary>
    /// Matches one brace or bracket group with no group of its own kind inside. MarksOf sorts the
    /// matches because a translation may reorder them: "[url=privacy]{0}[/url]" gives "[/url]
    /// [url=privacy] {0}" wherever the parts stand in the sentence. The words between the tags are
    /// not compared.
    /// </summary>
    [GeneratedRegex(@"\{[^{}]*\}|\[[^\[\]]*\]")]
    private static partial Regex Marks();

    /// <summary>Template variables ("{count=0}", "{0}") and markup tags ("[url=privacy]"), in sorted order.</summary>
    private static string MarksOf(string text) => string.Join(" ", Marks().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// English is left out because it is the reference the others are compared with.
    /// </summary>
    public static TheoryData<string> TranslatedCodes => new(LangueCtrl.SupportedCodes.Where(c => c != "en"));

    [Fact]
    public void The_language_list_offers_the_twenty_supported_languages_and_the_settings_box_all_but_simplified_chinese()
    {
        var listed = JsonSerializer.Deserialize<string[]>(File.ReadAllText(Path.Combine(LangFolder, "#MultiLanguageInfo.json")))!;
        // Compares order as well as content, so a code added to the list file must take the same
        // position in SupportedCodes.
        Assert.Equal(LangueCtrl.SupportedCodes, listed);
        Assert.Equal(20, listed.Length);
        // The codes and the names shown for them are separate arrays, and both must drop
        // simplified Chinese, leaving 20 - 1 = 19 in the same order.
        Assert.Equal(LangueCtrl.SupportedCodes.Where(c => c != "zh_CN"), ComSettingUI.LanguageCodes);
        Assert.Equal(LangueCtrl.SupportedNames.Where(n => n != "简体中文"), ComSettingUI.LanguageNames);
        Assert.Equal((19, "繁體中文", "Español", "Malay"), (ComSettingUI.LanguageNames.Length, ComSettingUI.LanguageNames[1], ComSettingUI.LanguageNames[2], ComSettingUI.LanguageNames[^1]));
        Assert.Contains("zh_CN", listed);
        Assert.Contains("@in", listed);
        Assert.Contains("ms", listed);
        foreach (var code in listed) Assert.True(File.Exists(Path.Combine(LangFolder, code + ".xml")), code + ".xml is missing");
    }

    [Theory]
    [MemberData(nameof(TranslatedCodes))]
    public void Every_language_file_carries_every_english_entry_with_its_placeholders_and_markup(string code)
    {
        var en = Entries("en");
        var other = Entries(code);
        // Equal key sets catch both a missing translation and a leftover entry that English no
        // longer has. It also makes the lookup in the loop below certain to succeed.
        Assert.Equal(en.Keys.Order(StringComparer.Ordinal), other.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, (mz, text)) in en)
        {
            var (otherMz, translated) = other[name];
            // The entry name is put on both sides so that a failure message says which entry
            // differs.
            Assert.Equal((name, mz), (name, otherMz));
            Assert.False(string.IsNullOrWhiteSpace(translated), $"{code}: {name} is blank");
            Assert.Equal((name, MarksOf(text)), (name, MarksOf(translated)));
        }
    }

    // Package texts that stay as built in every language: the game's name, the developer panel, texts the code
    // replaces at once, and number formats.
    private static readonly HashSet<string> KeptAsBuilt = new(StringComparer.Ordinal)
    {
        "Number Merge", "NUMBER  MERGE", "Status: None", "Please wait 0s...", "x10", "x{count=0}",
    };
    private const string DeveloperPackage = "G000_debug";

    /// <summary>
    /// Decides whether a package text belongs in the translation files: it must not be null or
    /// listed as kept, and must still have a letter once its marks are removed. "{count=0}" leaves
    /// nothing and is skipped, while "x{count=0}" leaves an "x" and therefore has to be listed in
    /// KeptAsBuilt. That match is exact, including case and spacing.
    /// </summary>
    private static bool IsTranslated(string? text) => text is not null && !KeptAsBuilt.Contains(text) && Marks().Replace(text, "").Any(char.IsLetter);

    /// <summary>Every text, title override and text-gear page with letters in the UI packages, keyed as the translation files key them.</summary>
    private static Dictionary<string, (string Mz, string Text)> PackageTexts()
    {
        var result = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        // The package files may hold comments and trailing commas, which the default parser
        // options reject.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot(), "assets", "ui"), "*.json").Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), options);
            var pkg = doc.RootElement;
            if (pkg.GetProperty("name").GetString() == DeveloperPackage) continue;
            var pkgId = pkg.GetProperty("id").GetString();
            foreach (var item in pkg.GetProperty("items").EnumerateArray())
            {
                if (item.GetProperty("type").GetString() != "component" || !item.TryGetProperty("children", out var children)) continue;
                var key = pkgId + item.GetProperty("id").GetString();
                foreach (var child in children.EnumerateArray())
                {
                    var type = child.GetProperty("type").GetString()!.ToLowerInvariant();
                    // Text-like children carry their words in "text", other children in a "title"
                    // override. A child without the property gives null, which IsTranslated turns
                    // down.
                    string? text = type is "text" or "richtext" or "input"
                        ? child.TryGetProperty("text", out var t) ? t.GetString() : null
                        : child.TryGetProperty("title", out var o) ? o.GetString() : null;
                    // The key joins package id, item id, a hyphen and child id: package "ab", item
                    // "c1" and child "n2" give "abc1-n2". The child's name is what the XML holds
                    // in mz.
                    var (id, name) = (key + "-" + child.GetProperty("id").GetString(), child.GetProperty("name").GetString()!);
                    if (IsTranslated(text)) result[id] = (name, text!);
                    // Gears are read even when the child's own text was skipped, since a page can
                    // hold words where the base text has none.
                    if (!child.TryGetProperty("gears", out var gears)) continue;
                    foreach (var gear in gears.EnumerateArray())
                    {
                        if (gear.GetProperty("type").GetString() != "text") continue;
                        // Each page of a text gear is an entry of its own, with the suffix and
                        // page name added to both key and name so that it cannot collide with the
                        // base text.
                        foreach (var page in gear.GetProperty("values").EnumerateObject())
                            if (IsTranslated(page.Value.GetString()))
                                result[id + UiKit.UiGear.TextPageSuffix + page.Name] = (name + UiKit.UiGear.TextPageSuffix + page.Name, page.Value.GetString()!);
                    }
                }
            }
        }
        return result;
    }

    [Fact]
    public void The_english_file_holds_exactly_the_texts_the_ui_packages_carry()
    {
        var package = PackageTexts();
        var en = Entries("en");
        // Fails in both directions: a new package text without an English entry, or an entry whose
        // text has left the packages.
        Assert.Equal(package.Keys.Order(StringComparer.Ordinal), en.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, entry) in package) Assert.Equal((name, entry), (name, en[name]));
    }

    /// <summary>
    /// Includes "en", unlike TranslatedCodes, so that blank English cells are caught as well.
    /// </summary>
    public static TheoryData<string> TableCodes => new(LangueCtrl.SupportedCodes);

    [Theory]
    [MemberData(nameof(TableCodes))]
    public void Every_text_table_row_has_a_text_in_each_language_with_the_english_placeholders(string code)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "assets", "config", "Langue.json")));
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            var key = row.GetProperty("key").GetString();
            var en = row.GetProperty("en").GetString()!;
            // Checked before the cell is read, so a missing column is reported with its row key
            // and language.
            Assert.True(row.TryGetProperty(code, out var cell), $"{key}: no {code} column");
            var text = cell.GetString();
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key}: blank in {code}");
            Assert.Equal((key, MarksOf(en)), (key, MarksOf(text!)));
        }
    }
}
