using Engine.Desktop.Rendering;
using Engine.Rendering;
using TestSupport;

namespace Engine.Desktop.Tests;

/// <summary>
/// The CJK fallback face is read only when text first needs a character the Latin face lacks, and text
/// measures exactly as with every face read at start, whatever was measured before. Widths are the same
/// fraction of the size at every size, so a text laid out in design units fits the text drawn at any scale.
/// </summary>
public sealed class MonoGameTextMeasurerTests
{
    private static readonly string Fonts = RepoPaths.Assets("fonts");

    private static readonly string[] Texts =
    [
        "Hello, world", "Gold x3\nEnergy 5/30", "Tiếng Việt Ελληνικά Русский", "\t\r\n",
        "你好世界", "金币 x3", "Level 12 — 关卡 12", "（领取）", "Hello",
    ];

    /// <summary>The default faces with the CJK face's bytes read at once, as before it was read lazily.</summary>
    private static FontRegistry EagerFonts()
    {
        var lazy = new FontRegistry();
        FontSetup.RegisterDefault(lazy, Fonts);
        var faces = lazy.Resolve(null)!;
        var eager = new FontRegistry();
        eager.Register(eager.DefaultName, faces[0],
            faces.Skip(1).Select(f => f.Ranges is null ? new FontAsset(f.Name, File.ReadAllBytes(Path.Combine(Fonts, FontSetup.CjkFile))) : f).ToArray());
        return eager;
    }

    private static FontAsset Cjk(FontRegistry fonts) =>
        fonts.Resolve(null)!.Single(f => f.Name == Path.GetFileNameWithoutExtension(FontSetup.CjkFile));

    [Fact]
    public void Latin_and_multi_line_text_leaves_the_CJK_face_unread()
    {
        var fonts = new FontRegistry();
        FontSetup.RegisterDefault(fonts, Fonts);
        using var measurer = new MonoGameTextMeasurer(fonts);
        foreach (var text in Texts.Where(t => t.All(c => c < 0x2E80)))
            measurer.Measure(text, fonts.DefaultName, 24f);
        Assert.False(Cjk(fonts).IsLoaded);
        measurer.Measure("金币", fonts.DefaultName, 24f);
        Assert.True(Cjk(fonts).IsLoaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_measures_as_with_every_face_read_at_start(bool reversed)
    {
        var fonts = new FontRegistry();
        FontSetup.RegisterDefault(fonts, Fonts);
        using var lazy = new MonoGameTextMeasurer(fonts);
        using var eager = new MonoGameTextMeasurer(EagerFonts());
        // Measured in both orders, so glyphs made before the CJK face was read are checked too.
        foreach (var text in reversed ? Texts.Reverse() : Texts)
            foreach (var size in new[] { 13f, 24f, 36.5f })
                Assert.Equal(eager.Measure(text, fonts.DefaultName, size), lazy.Measure(text, fonts.DefaultName, size));
    }

    // Sizes a design text is measured at, and drawn at on small, odd and large windows.
    [Theory]
    [InlineData("Gizlilik Politikası")]
    [InlineData("iiiiiiiiii llll")]
    [InlineData("WAVE Tokyo, 金币 x3")]
    [InlineData("Level 12\nEnergy 5/30")]
    public void A_text_takes_the_same_share_of_its_size_at_every_size(string text)
    {
        var fonts = new FontRegistry();
        FontSetup.RegisterDefault(fonts, Fonts);
        using var measurer = new MonoGameTextMeasurer(fonts);
        float design = measurer.Measure(text, fonts.DefaultName, 40f).X / 40f;
        Assert.True(design > 0f);
        foreach (var size in new[] { 9f, 13f, 20f, 27.3f, 40f, 61f, 80f })
            Assert.Equal(design, measurer.Measure(text, fonts.DefaultName, size).X / size, 4);
    }

    [Fact]
    public void Words_measured_apart_and_placed_side_by_side_take_the_width_of_the_whole_line()
    {
        var fonts = new FontRegistry();
        FontSetup.RegisterDefault(fonts, Fonts);
        using var measurer = new MonoGameTextMeasurer(fonts);
        foreach (var size in new[] { 20f, 40f })
        {
            float apart = 0f;
            foreach (var word in new[] { "Gizlilik", " ", "Politikası" }) apart += measurer.Measure(word, fonts.DefaultName, size).X;
            Assert.Equal(measurer.Measure("Gizlilik Politikası", fonts.DefaultName, size).X, apart, 3);
            // The space keeps its width: about a quarter of the size in this face, not a pixel or two.
            Assert.True(measurer.Measure(" ", fonts.DefaultName, size).X > size * 0.25f);
        }
    }
}
