using Engine.Rendering;
using Engine.Rendering.Text;
using TestSupport;

namespace Engine.Tests;

/// <summary>
/// Shaping over the shipped faces: Arabic joins and runs right to left, Devanagari forms conjuncts and moves
/// its vowel sign, Thai stacks its marks; numbers and Latin keep their order inside right-to-left text.
/// </summary>
public sealed class TextShapingTests : IDisposable
{
    private readonly FontRegistry _fonts = new();
    private readonly TextShaper _shaper;

    public TextShapingTests()
    {
        FontSetup.RegisterDefault(_fonts, FontsFolder());
        _shaper = new TextShaper(_fonts.Resolve(null)!);
    }

    public void Dispose() => _shaper.Dispose();

    internal static string FontsFolder() => RepoPaths.Assets("fonts");

    private int FaceNamed(string name) => _shaper.Faces.ToList().FindIndex(f => f.Name == name);

    [Fact]
    public void An_arabic_word_is_drawn_from_joined_forms_right_to_left()
    {
        var line = _shaper.Shape("العربية");
        int arabic = FaceNamed("NotoSansArabic-Regular");
        // Left to right on screen: teh marbuta final, yeh medial, beh initial, reh final, ain medial, lam initial, alef alone.
        int[] forms = [0xFE94, 0xFEF4, 0xFE91, 0xFEAE, 0xFECC, 0xFEDF, 0x0627];
        Assert.Equal(forms.Select(cp => _shaper.NominalGlyph(arabic, cp)), line.Glyphs.Select(g => g.Glyph));
        Assert.All(line.Glyphs, g => Assert.Equal(arabic, g.Face));
        Assert.Equal([6, 5, 4, 3, 2, 1, 0], line.Glyphs.Select(g => g.Cluster));
        Assert.True(line.Glyphs.Zip(line.Glyphs.Skip(1)).All(p => p.First.X < p.Second.X), "glyphs advance left to right on screen");
    }

    [Fact]
    public void A_devanagari_conjunct_joins_and_the_i_sign_moves_before_its_consonant()
    {
        var text = "\u0939\u093F\u0928\u094D\u0926\u0940"; // हिन्दी
        var line = _shaper.Shape(text);
        int deva = FaceNamed("NotoSansDevanagari-Regular");
        Assert.All(line.Glyphs, g => Assert.Equal(deva, g.Face));
        // The short i sign is written after HA but drawn first, left of it (in a form sized to what it spans).
        Assert.Equal(0, line.Glyphs[0].Cluster);
        Assert.NotEqual(_shaper.NominalGlyph(deva, 0x0939), line.Glyphs[0].Glyph);
        Assert.Equal(_shaper.NominalGlyph(deva, 0x0939), line.Glyphs[1].Glyph);
        // NA + virama before DA become one half-form glyph: neither the full NA nor a visible virama is drawn.
        var half = Assert.Single(line.Glyphs, g => g.Cluster is 2 or 3);
        Assert.NotEqual(_shaper.NominalGlyph(deva, 0x0928), half.Glyph);
        Assert.DoesNotContain(line.Glyphs, g => g.Glyph == _shaper.NominalGlyph(deva, 0x094D));
        Assert.True(line.Glyphs.Length < text.Length, $"{line.Glyphs.Length} glyphs for {text.Length} characters");
    }

    [Fact]
    public void A_thai_tone_mark_sits_on_its_consonant_and_rises_above_an_upper_vowel()
    {
        int thai = FaceNamed("NotoSansThai-Regular");
        var plain = _shaper.Shape("\u0E17\u0E48");          // ท่ : tone mark straight over the consonant
        var stacked = _shaper.Shape("\u0E17\u0E35\u0E48");  // ที่ : tone mark over the upper vowel
        foreach (var line in new[] { plain, stacked })
        {
            Assert.All(line.Glyphs, g => Assert.Equal(thai, g.Face));
            // Marks take no room of their own: the line is as wide as the consonant alone.
            Assert.Equal(_shaper.Shape("\u0E17").Width, line.Width, 4);
            Assert.All(line.Glyphs, g => Assert.InRange(g.X, 0f, line.Width));
        }
        var lowMark = plain.Glyphs[^1];
        var highMark = stacked.Glyphs[^1];
        Assert.True(highMark.Glyph != lowMark.Glyph || highMark.Y < lowMark.Y,
            "the tone mark over the upper vowel is raised (another glyph or a higher offset)");
    }

    [Theory]
    [InlineData("العربية 123", "123", "العربية")]      // a number after an Arabic word is drawn left of it
    [InlineData("Level 3 مرحبا", "Level", "مرحبا")]    // Arabic after Latin stays on the right
    [InlineData("مرحبا abc", "abc", "مرحبا")]          // Latin inside right-to-left text goes left
    public void Mixed_direction_lines_come_out_in_reading_order(string text, string left, string right)
    {
        var line = _shaper.Shape(text);
        float LeftmostOf(string part)
        {
            int at = text.IndexOf(part, StringComparison.Ordinal);
            return line.Glyphs.Where(g => g.Cluster >= at && g.Cluster < at + part.Length).Min(g => g.X);
        }
        Assert.True(LeftmostOf(left) < LeftmostOf(right), $"'{left}' should be drawn left of '{right}' in '{text}'");
        var digits = line.Glyphs.Where(g => char.IsAsciiDigit(text[g.Cluster])).Select(g => g.Cluster).ToList();
        Assert.Equal(digits.Order(), digits); // numbers read left to right
    }

    [Fact]
    public void Script_faces_stay_unread_until_their_script_is_shaped()
    {
        var faces = _fonts.Resolve(null)!;
        var scriptFaces = faces.Where(f => f.Ranges is not null).ToList();
        Assert.Equal(FontSetup.ScriptFaces.Count, scriptFaces.Count);
        _shaper.Shape("Hello, 世界");
        Assert.All(scriptFaces, f => Assert.False(f.IsLoaded, $"{f.Name} was read for Latin and CJK text"));
        _shaper.Shape("\u0E44\u0E17\u0E22"); // ไทย
        Assert.Equal(["NotoSansThai-Regular"], scriptFaces.Where(f => f.IsLoaded).Select(f => f.Name));
    }

    [Fact]
    public void A_missing_script_face_is_logged_and_its_letters_fall_back()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(Path.Combine(FontsFolder(), FontSetup.LatinFile), Path.Combine(folder, FontSetup.LatinFile));
            using var host = new TestHost();
            var fonts = new FontRegistry();
            FontSetup.RegisterDefault(fonts, folder);
            Assert.Contains(host.Errors, e => e.Contains("NotoSansArabic-Regular.ttf") && e.Contains("missing"));
            using var shaper = new TextShaper(fonts.Resolve(null)!);
            // DejaVu Sans has Arabic letters of its own; without it a letter has no face at all.
            Assert.Equal(0, shaper.FaceFor(0x0639));
            Assert.Equal(-1, shaper.FaceFor(0x0E17));
            Assert.NotEmpty(shaper.Shape("ไทย").Glyphs);
        }
        finally { Directory.Delete(folder, true); }
    }
}

public sealed class BidiLineTests
{
    [Theory]
    [InlineData("Hello world", "0-11@0")]
    [InlineData("مرحبا 42", "6-2@2 0-6@1")]                       // digits after Arabic read left to right, left of the word
    [InlineData("Level 3 مرحبا", "0-8@0 8-5@1")]
    [InlineData("مرحبا abc ok", "6-6@2 0-6@1")]                  // the space between Latin words stays with them
    [InlineData("سعر 1,234.50 دينار", "12-6@1 4-8@2 0-4@1")]     // separators inside a number keep it whole
    [InlineData("مرحبا!", "0-6@1")]                               // end punctuation follows the line's direction
    [InlineData("Hello مرحبا", "0-6@0 6-5@1")]
    [InlineData("abc ", "0-4@0")]
    [InlineData("", "")]
    public void Runs_are_listed_in_display_order(string text, string expected)
    {
        var runs = new List<BidiRun>();
        BidiLine.Runs(text, runs);
        Assert.Equal(expected, string.Join(' ', runs.Select(r => $"{r.Start}-{r.Length}@{r.Level}")));
    }

    [Theory]
    [InlineData("Hello, World! 123", false)]
    [InlineData("Tiếng Việt русский Ελληνικά", false)]
    [InlineData("繁體中文 日本語", false)]
    [InlineData("العربية", true)]
    [InlineData("\u0939\u093F\u0928\u094D\u0926\u0940", true)]
    [InlineData("ไทย", true)]
    [InlineData("한국어", true)]
    [InlineData("עברית", true)]
    public void Only_scripts_that_need_it_take_the_shaping_path(string text, bool shaped) =>
        Assert.Equal(shaped, TextShaper.NeedsShaping(text));
}
