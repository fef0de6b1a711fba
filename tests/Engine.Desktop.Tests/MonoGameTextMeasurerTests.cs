using Engine.Desktop.Rendering;
using Engine.Rendering;
using TestSupport;

namespace Engine.Desktop.Tests;

/// <summary>
/// The CJK fallback face is read only when text first needs a character the Latin face lacks, and text
/// measures exactly as with every face read at start, whatever was measured before.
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
}
