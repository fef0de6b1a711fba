/*
 * Turns marked-up text into a list of placed word runs that drawing, link lookup and auto-sizing
 * share. Parse cuts the text into styled pieces, LayOutRuns splits those into words and spaces and
 * gives each a position, and OrderLine then rearranges the lines that hold right-to-left text.
 * Both OnLayout and LayOut rebuild the list, so DrawContent and GetLinkAt see the result of the
 * latest layout. A click goes through HandleClick to GetLinkAt and, when it meets a link, on to
 * OnClickLink.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Text;

namespace UiKit;

/// <summary>
/// A text with simple markup: <c>[color=#RRGGBB]…[/color]</c>, <c>[b]…[/b]</c> and <c>[url=target]…[/url]</c>.
/// A click on a link raises <see cref="OnClickLink"/> with the target as data. Runs flow left to right, wrap
/// at spaces within the width (unless single line or auto-sized) and break at new lines. A line that holds
/// right-to-left text shows its words in display order (a right-to-left sentence reads from the right).
/// </summary>
public class UiRichTextField : UiTextField
{
    /// <summary>
    /// Kept in reading order, with the runs of one line next to each other and sharing one Y. After
    /// OrderLine, X need not rise along the list.
    /// </summary>
    private readonly List<Run> _runs = new();
    private float _richWidth, _richHeight;

    /// <summary>
    /// X and Y count from the corner of the text block, before DrawContent adds the alignment
    /// offset. A null Link means no link, while an empty one means the run's own text is the
    /// target.
    /// </summary>
    private readonly record struct Run(string Text, Color? Color, bool Bold, string? Link, float X, float Y, float Width, float Height);

    public UiRichTextField()
    {
        OnClick.Add(HandleClick);
    }

    public EventListener OnClickLink => GetListener(UiEventType.ClickLink);
    public int RunCount => _runs.Count;
    public bool HasLinks { get; private set; }

    /// <summary>The text without markup.</summary>
    public string PlainText { get; private set; } = string.Empty;

    protected override void OnLayout() => LayOutRuns(DrawFontSize);

    // Shrinking fits the runs (the text without its markup) to the box.
    protected override Vector2 LayOut(float size)
    {
        // The base result is dropped, and the caller gets the extent of the runs placed at this
        // size instead.
        base.LayOut(size);
        LayOutRuns(size);
        return new Vector2(_richWidth, _richHeight);
    }

    private void LayOutRuns(float size)
    {
        _runs.Clear();
        var measurer = UiFontRegistry.Measurer;
        float lh = measurer.LineHeight(EngineFont, size);
        // With UiAutoSize.Both the width follows from the text, so there is no limit to wrap
        // against.
        bool wrap = !SingleLine && AutoSize != UiAutoSize.Both && Width > 0;
        float x = 0, y = 0, maxW = 0;
        var plain = new StringBuilder();
        HasLinks = false;
        foreach (var (text, color, bold, link) in Parse(ShownText))
        {
            plain.Append(text);
            if (link is not null) HasLinks = true;
            var parts = text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                // The first part goes on at the current x, since a change of style does not end a
                // line. Each further part follows a new line character.
                if (p > 0) { x = 0; y += lh + LineSpacing; }
                foreach (var word in SplitWords(parts[p]))
                {
                    float w = measurer.Measure(word, EngineFont, size).X;
                    // With Width 100, a word 30 wide at x = 80 would reach 110 and moves to the
                    // next line. The x > 0 test leaves an overlong word on the line it starts
                    // instead of putting an empty line before it. A word cut by a tag is two runs,
                    // so a wrap can fall between them.
                    if (wrap && x > 0 && x + w > Width && word != " ") { x = 0; y += lh + LineSpacing; }
                    // Drops spaces that open a later line. A wrapped line begins with a word, so
                    // this concerns spaces after a new line character; x stays 0, so a whole
                    // series of them goes.
                    if (x == 0 && word == " " && wrap && y > 0) continue;
                    _runs.Add(new Run(word, color, bold, link, x, y, w, lh));
                    x += w;
                    maxW = MathF.Max(maxW, x);
                }
            }
        }
        PlainText = plain.ToString();
        // Groups runs into lines by equal Y, which is exact because the runs of a line were given
        // the same y value.
        for (int first = 0, next; first < _runs.Count; first = next)
        {
            next = first + 1;
            while (next < _runs.Count && _runs[next].Y == _runs[first].Y) next++;
            OrderLine(first, next);
        }
        _richWidth = maxW;
        // Empty text still counts as one line high, as y is then 0.
        _richHeight = y + lh;
        // Links need touches to be clicked, so finding one turns this on; without links the
        // current setting stays.
        Touchable = HasLinks || Touchable;
        // Rounded up so that the box is not smaller than the runs, for example 81.2 becomes 82.
        if (AutoSize == UiAutoSize.Both) SetSize(MathF.Ceiling(_richWidth), MathF.Ceiling(_richHeight));
        else if (AutoSize == UiAutoSize.Height) SetSize(Width, MathF.Ceiling(_richHeight));
    }

    /// <summary>Places the runs [first, end) of one line in display order when the line holds right-to-left text.</summary>
    private void OrderLine(int first, int end)
    {
        // Levels are worked out on the whole line, because the direction of a word or space can
        // depend on its neighbours.
        var line = new StringBuilder();
        for (int i = first; i < end; i++) line.Append(_runs[i].Text);
        var text = line.ToString();
        if (!BidiLine.HasRightToLeft(text)) return;
        var charLevels = new byte[text.Length];
        BidiLine.Levels(text, charLevels);
        int n = end - first;
        var levels = new byte[n];
        // A run takes the level of its first character. For "ab", " " and "cd" the positions read
        // are 0, 2 and 3.
        for (int i = 0, at = 0; i < n; at += _runs[first + i].Text.Length, i++) levels[i] = charLevels[at];
        var order = new int[n];
        BidiLine.Reorder(levels, order);
        // Runs were placed left to right, so the first one holds the line's left edge. With widths
        // 30, 5 and 20 and the order 2, 1, 0, run 2 lands at 0, run 1 at 20 and run 0 at 25.
        float x = _runs[first].X;
        foreach (var k in order)
        {
            var run = _runs[first + k];
            // Changes X alone and keeps the list in reading order, which IsInsideLink relies on to
            // find neighbours.
            _runs[first + k] = run with { X = x };
            x += run.Width;
        }
    }

    private static IEnumerable<string> SplitWords(string s)
    {
        // Each space is yielded on its own, so "a  b" gives "a", " ", " ", "b", and the parts
        // joined give the input again. An empty string yields nothing.
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ') continue;
            if (i > start) yield return s[start..i];
            yield return " ";
            start = i + 1;
        }
        if (start < s.Length) yield return s[start..];
    }

    /// <summary>Splits markup into runs of (text, colour, bold, link); unknown tags stay as text.</summary>
    public static List<(string Text, Color? Color, bool Bold, string? Link)> Parse(string markup)
    {
        var result = new List<(string, Color?, bool, string?)>();
        // Stacks let tags nest: a closing tag brings back the outer colour or link. A closing tag
        // without an opener is swallowed, and an unclosed tag holds to the end of the text.
        var colors = new Stack<Color>();
        var links = new Stack<string>();
        int bold = 0;
        var sb = new StringBuilder();
        void Flush()
        {
            // Must run before a tag changes the style, so that collected text keeps the style it
            // was read under: "a[b]c[/b]" gives a plain "a" and a bold "c".
            if (sb.Length == 0) return;
            result.Add((sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, links.Count > 0 ? links.Peek() : null));
            sb.Clear();
        }
        int i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '[')
            {
                int close = markup.IndexOf(']', i + 1);
                if (close > i)
                {
                    var tag = markup[(i + 1)..close];
                    bool handled = true;
                    // A colour that does not parse leaves the tag unhandled, so it shows as text.
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Color.TryParseHex(tag[6..], out var c)) { Flush(); colors.Push(c); }
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { Flush(); if (colors.Count > 0) colors.Pop(); }
                    else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { Flush(); bold++; }
                    else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { Flush(); bold = Math.Max(0, bold - 1); }
                    else if (tag.StartsWith("url=", StringComparison.OrdinalIgnoreCase)) { Flush(); links.Push(tag[4..]); }
                    else if (tag.Equals("url", StringComparison.OrdinalIgnoreCase)) { Flush(); links.Push(string.Empty); }
                    else if (tag.Equals("/url", StringComparison.OrdinalIgnoreCase)) { Flush(); if (links.Count > 0) links.Pop(); }
                    else handled = false;
                    if (handled) { i = close + 1; continue; }
                }
            }
            // For an unknown tag just the bracket is taken as text and scanning resumes right
            // after it, so in "[x[b]" the inner "[b]" still works.
            sb.Append(markup[i]);
            i++;
        }
        Flush();
        return result;
    }

    /// <summary>The link target at a local point, or null.</summary>
    public string? GetLinkAt(Vector2 local)
    {
        // The right and bottom edges are exclusive, so a point on the border of two touching runs
        // belongs to the later one.
        foreach (var r in _runs)
            if (r.Link is not null && local.X >= r.X && local.X < r.X + r.Width && local.Y >= r.Y && local.Y < r.Y + r.Height)
                return r.Link.Length > 0 ? r.Link : r.Text;
        return null;
    }

    private void HandleClick(EventContext ctx)
    {
        // Runs are stored in the field's own coordinates, so the root position is converted first.
        var link = GetLinkAt(RootToLocal(ctx.InputPosition));
        if (link is not null) OnClickLink.Call(link);
    }

    private bool IsInsideLink(int i)
    {
        var run = _runs[i];
        // The first and last runs lack a neighbour on one side and cannot lie between two words of
        // a link.
        if (run.Link is null || i == 0 || i + 1 >= _runs.Count) return false;
        var before = _runs[i - 1];
        var after = _runs[i + 1];
        return before.Link == run.Link && after.Link == run.Link && before.Y == run.Y && after.Y == run.Y && after.Text != " ";
    }

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        // The block is shifted as a whole by its widest line: with Width 200 and runs 120 wide,
        // centring gives an offset of 40 for every line.
        float oy = VerticalAlign switch
        {
            UiVertAlign.Middle => (Height - _richHeight) / 2f,
            UiVertAlign.Bottom => Height - _richHeight,
            _ => 0f,
        };
        float ox = Align switch
        {
            UiAlign.Center => (Width - _richWidth) / 2f,
            UiAlign.Right => Width - _richWidth,
            _ => 0f,
        };
        for (int i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            var c = UiColors.Apply(run.Color ?? Color, alpha, grayed);
            if (run.Text == " ")
            {
                // A link's underline runs on through the spaces between its words.
                if (IsInsideLink(i))
                {
                    var at = new Vector2(ox + run.X, oy + run.Y + run.Height - 2);
                    r.DrawLine(toWindow, at, at + new Vector2(run.Width, 0), 2f, c);
                }
                continue;
            }
            var style = new TextStyle(EngineFont, DrawFontSize, c, UiColors.Apply(OutlineColor, alpha, grayed), OutlineSize);
            var pos = new Vector2(ox + run.X, oy + run.Y);
            r.DrawText(toWindow, run.Text, pos, style);
            // Bold is a second pass one pixel to the right; the measured run widths do not include
            // that pixel.
            if (run.Bold) r.DrawText(toWindow, run.Text, pos + new Vector2(1, 0), style);
            if (run.Link is not null) r.DrawLine(toWindow, pos + new Vector2(0, run.Height - 2), pos + new Vector2(run.Width, run.Height - 2), 2f, c);
        }
    }
}
