/*
 * Covers text fields from their template to the drawn result: variables, automatic sizing, line
 * breaking, markup, links and word order. Layout tests read the properties of a bare field, while
 * tests of clicks and drawing add the field to the root of a UiFixture and look at the event data
 * or the calls its renderer recorded. The pixel numbers rest on the approximate measurer, which
 * makes a character 11 pixels wide at size 20.
 */
namespace UiKit.Tests;

public sealed class TextTests
{
    /// <summary>
    /// A value that was set wins over the default after "=", so {watch=0} shows 2, while {time=5}
    /// was never set and shows its default. A variable with neither, or a brace that is not closed,
    /// stays as written.
    /// </summary>
    [Theory]
    [InlineData("Watch {watch=0}/{time=5}", "Watch 2/5")]
    [InlineData("{missing} and {level}", "{missing} and 7")]
    [InlineData("no vars", "no vars")]
    [InlineData("{unclosed", "{unclosed")]
    public void Template_vars_show_after_flush(string template, string shown)
    {
        var t = new UiTextField { Text = template };
        t.SetVar("watch", "2").SetVar("level", 7);
        // SetVar alone must not change what is shown; the values appear only once FlushVars has
        // run, and Text keeps the template even then.
        Assert.Equal(template, t.ShownText);
        t.FlushVars();
        Assert.Equal(shown, t.ShownText);
        Assert.Equal(template, t.Text);
    }

    [Fact]
    public void Code_text_clears_the_design_flag_and_null_becomes_empty()
    {
        var t = new UiTextField { Text = "design" };
        Assert.True(t.IsDesignText);
        // Assigning Text leaves the flag alone; only the call to SetCodeText below clears it.
        t.Text = "still design";
        Assert.True(t.IsDesignText);
        t.SetCodeText(null);
        Assert.False(t.IsDesignText);
        Assert.Equal("", t.Text);
    }

    [Fact]
    public void Auto_size_follows_the_text_and_wrapping_keeps_the_width()
    {
        var both = new UiTextField { FontSize = 20, Text = "abcd" };
        Assert.Equal(MathF.Ceiling(4 * 0.55f * 20), both.Width);
        var wrapped = new UiTextField { FontSize = 20, AutoSize = UiAutoSize.Height };
        // Words of 3 characters take 33 pixels and two with their space take 77, so a width of 60
        // holds one word per line. The height must then have room for three lines of at least 24.
        wrapped.SetSize(60, 10);
        wrapped.Text = "aaa bbb ccc";
        Assert.Equal(new[] { "aaa", "bbb", "ccc" }, wrapped.Lines);
        Assert.Equal(60, wrapped.Width);
        Assert.True(wrapped.Height >= 3 * 24);
        var shrink = new UiTextField { FontSize = 40, AutoSize = UiAutoSize.Shrink, SingleLine = true };
        shrink.SetSize(100, 60);
        // At size 40 these 19 characters would take 418 pixels, so the field has to shrink the
        // font to get within 100; half a pixel is allowed for rounding.
        shrink.Text = "a long line of text";
        Assert.True(shrink.TextWidth <= 100.5f);
    }

    [Fact]
    public void Rich_text_parses_markup_and_reports_link_clicks()
    {
        using var f = new UiFixture();
        var r = new UiRichTextField { FontSize = 20, Text = "Read [color=#FF0000][b]the[/b][/color] [url=https://x.test]policy[/url]" };
        Assert.Equal("Read the policy", r.PlainText);
        Assert.True(r.HasLinks);
        f.Root.AddChild(r);
        string? link = null;
        r.OnClickLink.Add(ctx => link = ctx.Data as string);
        // The link ends the text, so a point 10 pixels from the right edge falls on its last
        // character, which is 11 wide. The field sits at the root's origin, which lets its own
        // coordinates serve as root coordinates.
        float linkX = r.Width - 10;
        f.Click(new System.Numerics.Vector2(linkX, 5));
        Assert.Equal("https://x.test", link);
        // An unknown tag is kept as literal text and starts no new run, which leaves two runs: the
        // green "a" and the rest.
        var runs = UiRichTextField.Parse("[color=#00FF00]a[/color]b[unknown]");
        Assert.Equal(2, runs.Count);
        Assert.Equal((Engine.Core.Color?)new Engine.Core.Color(0, 255, 0), runs[0].Color);
        Assert.Equal("b[unknown]", runs[1].Text);
    }

    [Theory]
    [InlineData("[url=p]Privacy Policy[/url]", 1)]
    [InlineData("[url=p]Terms of Service[/url] and [url=q]more[/url]", 2)]
    [InlineData("Read [url=p]this[/url] now", 1)]
    public void A_link_is_underlined_in_one_unbroken_stroke(string markup, int strokes)
    {
        using var f = new UiFixture();
        var r = new UiRichTextField { FontSize = 20, Text = markup };
        f.Root.AddChild(r);
        // The strokes are read from recorded draw calls, so a frame has to run after the field is
        // added.
        f.Frames();
        var lines = f.Renderer.Calls.Where(c => c.Kind == Engine.Rendering.DrawKind.Line)
            .Select(c => c.Bounds).OrderBy(b => b.X).ToList();
        // Counts strokes, not draw calls: sorted by left edge, a segment that begins within half a
        // pixel of the previous one's end continues it, and a larger gap starts a new stroke. The
        // word between two links makes such a gap, hence 2 in the second case.
        int joined = 0;
        for (int i = 0; i < lines.Count; i++)
            if (i == 0 || MathF.Abs(lines[i].X - (lines[i - 1].X + lines[i - 1].Width)) > 0.5f) joined++;
        Assert.Equal(strokes, joined);
    }

    [Theory]
    [InlineData("\u0E17\u0E35\u0E48\u0E19\u0E35\u0E48\u0E40\u0E21\u0E37\u0E2D\u0E07\u0E44\u0E17\u0E22", 30)] // Thai marks and leading vowels
    [InlineData("\u0939\u093F\u0928\u094D\u0926\u0940\u0938\u094D\u0924\u093E\u0928", 25)]                  // Devanagari viramas and signs
    [InlineData("a\u0301e\u0301i\u0301o\u0301u\u0301", 12)]                                                         // Latin with combining accents
    [InlineData("\uD83C\uDF81\uD83C\uDF81\uD83C\uDF81", 12)]                                                     // surrogate pairs
    public void A_word_cut_to_fit_is_never_cut_inside_a_character(string text, float width)
    {
        var t = new UiTextField { FontSize = 20, AutoSize = UiAutoSize.Height };
        t.SetSize(width, 10);
        t.Text = text;
        // With a single line nothing would be cut and the checks below would prove nothing.
        Assert.True(t.Lines.Count > 1, "the text should need several lines");
        Assert.Equal(text, string.Concat(t.Lines));
        // Offset in UTF-16 units at which the current line starts. It is valid because the lines
        // were just shown to join up to the whole text. For the surrogate pairs, starts at 2 and 4
        // pass, while 1 or 3 would split a pair.
        int at = 0;
        foreach (var line in t.Lines)
        {
            Assert.True(Engine.Rendering.Text.TextBreaks.IsClusterBoundary(text, at), $"a line starts inside a cluster at {at}: '{line}'");
            at += line.Length;
        }
    }

    [Theory]
    [InlineData("\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645", new[] { "\u0628\u0643\u0645", "\u0645\u0631\u062D\u0628\u0627" })]   // an Arabic sentence reads from the right
    [InlineData("Read [url=p]\u0627\u0644\u0634\u0631\u0648\u0637[/url] now", new[] { "Read", "\u0627\u0644\u0634\u0631\u0648\u0637", "now" })] // an Arabic word inside English stays in place
    [InlineData("\u0627\u0642\u0631\u0623 [url=p]Privacy Policy[/url] \u0627\u0644\u0622\u0646", new[] { "\u0627\u0644\u0622\u0646", "Privacy", "Policy", "\u0627\u0642\u0631\u0623" })] // English words keep their order inside Arabic
    public void Rich_text_words_are_placed_in_reading_order(string markup, string[] leftToRight)
    {
        using var f = new UiFixture();
        var r = new UiRichTextField { FontSize = 20, Text = markup };
        f.Root.AddChild(r);
        f.Frames();
        // Sorting by left edge makes the result independent of the order in which the words were
        // drawn.
        var shown = f.Renderer.Calls.Where(c => c.Kind == Engine.Rendering.DrawKind.Text)
            .OrderBy(c => c.Bounds.X).Select(c => c.Text).ToArray();
        Assert.Equal(leftToRight, shown);
    }

    private sealed class ProbeRichText : UiRichTextField
    {
        /// <summary>
        /// Lets the test read the size used for drawing, which shrinking lowers while FontSize
        /// stays at 20.
        /// </summary>
        public float DrawnSize => DrawFontSize;
    }

    // The approximate measurer of the tests gives every character 0.55 of the font size: "Privacy Policy" is
    // 14 characters, 154 pixels at size 20.
    public static TheoryData<string, float, bool> ShrinkCases => new()
    {
        { "[url=privacy][color=#2BB3A6]Privacy Policy[/color][/url]", 160, false },   // the markup takes no room
        { "Privacy Policy", 160, false },
        { "[url=privacy][color=#2BB3A6]Privacy Policy[/color][/url]", 100, true },
        { "[color=#2BB3A6]Politique de confidentialité[/color]", 160, true },
    };

    /// <summary>
    /// At width 160 the 154 pixels of "Privacy Policy" fit, so the size stays 20; at 100 it has to
    /// fall to about 13. The French text has 28 characters, 308 pixels, and must shrink even at
    /// 160.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShrinkCases))]
    public void A_shrinking_rich_text_fits_its_words_to_the_box(string markup, float width, bool shrinks)
    {
        var r = new ProbeRichText { FontSize = 20, SingleLine = true, AutoSize = UiAutoSize.Shrink };
        r.SetSize(width, 40);
        r.Text = markup;
        Assert.Equal(shrinks, r.DrawnSize < 20f);
        // Adds up the runs, since a single line sets them side by side; the sum is what has to fit
        // the box.
        float widest = 0;
        foreach (var word in UiRichTextField.Parse(markup)) widest += word.Text.Length * 0.55f * r.DrawnSize;
        Assert.True(widest <= width + 0.5f, $"{widest} > {width}");
    }
}
