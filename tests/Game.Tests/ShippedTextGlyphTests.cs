using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Engine.Rendering;
using Engine.Rendering.Text;
using ProjectApp;
using TestSupport;

namespace Game.Tests;

/// <summary>
/// Every character the game can show (translation files, the "Langue" table, texts inside the UI packages,
/// the names of the language list) has a glyph in the shipped faces, reached the way the renderer reaches
/// it: text drawn glyph by glyph uses the general faces only, shaped text all of them. Reads whatever files
/// exist, so new languages are checked as they are added.
/// </summary>
public sealed class ShippedTextGlyphTests
{
    private static string Assets() => RepoPaths.Assets();

    /// <summary>(where, text) for every shipped text.</summary>
    private static IEnumerable<(string Where, string Text)> ShippedTexts()
    {
        var assets = Assets();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(assets, "lang"), "*.xml").Order())
            foreach (var e in XDocument.Load(file).Root!.Elements("string"))
                yield return ($"{Path.GetFileName(file)} {e.Attribute("name")?.Value}", e.Value);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(assets, "ui"), "*.json").Order()
                     .Append(Path.Combine(assets, "config", "Langue.json")))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in Strings(doc.RootElement)) yield return (Path.GetFileName(file), text);
        }
        foreach (var name in LangueCtrl.SupportedNames) yield return ("language list", name);
    }

    private static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) foreach (var s in Strings(item)) yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) foreach (var s in Strings(p.Value)) yield return s;
                break;
        }
    }

    [Fact]
    public void Every_shipped_character_has_a_glyph()
    {
        var fonts = new FontRegistry();
        FontSetup.RegisterDefault(fonts, Path.Combine(Assets(), "fonts"));
        var faces = fonts.Resolve(null)!;
        using var shaper = new TextShaper(faces);
        var missing = new SortedDictionary<int, string>();
        int checkedTexts = 0;
        foreach (var (where, text) in ShippedTexts())
        {
            checkedTexts++;
            bool shaped = TextShaper.NeedsShaping(text);
            foreach (var rune in text.EnumerateRunes())
            {
                var cat = Rune.GetUnicodeCategory(rune);
                if (cat is UnicodeCategory.Control or UnicodeCategory.Format) continue; // never drawn
                int face = shaper.FaceFor(rune.Value);
                // Glyph by glyph, only the general faces are consulted.
                bool found = face >= 0 && (shaped || faces[face].Ranges is null);
                if (!found) missing.TryAdd(rune.Value, $"U+{rune.Value:X4} '{rune}' in {where}: \"{text}\"");
            }
        }
        Assert.True(checkedTexts > 0, "no shipped texts were found");
        Assert.True(missing.Count == 0, "characters without a glyph:\n" + string.Join('\n', missing.Values));
    }
}
