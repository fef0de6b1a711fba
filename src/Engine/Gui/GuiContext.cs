/*
 * Draws styled text blocks and stacks layout items for the calls that Gui and GuiLayout forward
 * here. Gui.Open asks Check first, because the drawing and layout methods do not test for an open
 * pass themselves. An automatic item goes through Measure, then NextRect, then DrawBlock, and a
 * button ends with PressedInside. Text is parsed into one shared run list that Measure and
 * DrawBlock each refill, so its content holds only until the next parse. Nested vertical groups
 * form a stack above a root group, and a group's size reaches its parent only when it is closed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Gui;

/// <summary>
/// The immediate-mode drawing state of one host. It is open only during the host's OnGUI pass; colour,
/// matrix and layout are reset at the start of each pass and shared by the components drawing in it.
/// </summary>
internal sealed class GuiContext(EngineHost host)
{
    private readonly List<RichText.Run> _runs = new();
    private readonly List<Group> _groups = new();
    private readonly Group _root = new();
    /// <summary>
    /// Starts at -1 so that a stray call in frame 0 is still logged.
    /// </summary>
    private int _outsideLoggedFrame = -1;

    public bool InPass { get; private set; }
    public Color Color = Color.White;
    public Matrix3x2 Matrix = Matrix3x2.Identity;

    public void BeginPass()
    {
        InPass = true;
        Color = Color.White;
        Matrix = Matrix3x2.Identity;
        _groups.Clear();
        _root.Reset(0, 0, 0);
    }

    public void EndPass()
    {
        // Groups left open never added their size to a parent; they are dropped here so they
        // cannot shift the next pass.
        if (_groups.Count > 0)
            EngineLog.Error($"[Gui] {_groups.Count} GuiLayout.BeginVertical call(s) had no matching EndVertical this frame.");
        _groups.Clear();
        InPass = false;
    }

    /// <summary>True inside the pass; otherwise logs (once a frame) that <paramref name="call"/> drew nothing.</summary>
    public bool Check(string call)
    {
        if (InPass) return true;
        int frame = host.Clock.FrameCount;
        // The frame is shared by all calls, so a second stray call in the same frame stays silent
        // even if it is a different one.
        if (_outsideLoggedFrame != frame)
        {
            _outsideLoggedFrame = frame;
            EngineLog.Error($"[Gui] {call} may only be called from OnGUI; nothing was drawn.");
        }
        return false;
    }

    // ---- drawing ----

    public void DrawBlock(Rect rect, string text, GuiStyle style, bool box)
    {
        var r = host.Renderer;
        // A box whose style has a fully transparent background takes the default box fill, so it
        // stays visible; a label keeps its own.
        var bg = box && style.BackgroundColor.A == 0 ? GuiStyle.DefaultBox.BackgroundColor : style.BackgroundColor;
        if (bg.A > 0) r.FillRect(Matrix, rect, Tint(bg));
        if (string.IsNullOrEmpty(text)) return;

        var font = style.FontName ?? host.Fonts.DefaultName;
        RichText.Parse(text, style.TextColor, style.EffectiveFontSize, style.RichText, _runs);
        var (width, height) = MeasureRuns(font, r.Text);
        float pad = style.Padding;
        // Clamped at zero so that padding wider than the rectangle cannot give a negative size.
        // Text is not clipped to this area.
        var inner = new Rect(rect.X + pad, rect.Y + pad, MathF.Max(0, rect.Width - 2 * pad), MathF.Max(0, rect.Height - 2 * pad));
        // Relies on TextAnchor counting row by row with three columns: value 5 gives row 1 and
        // column 2, so middle height and right edge. Text taller than the area spills evenly when
        // centred: height 30 in 20 starts 5 above it.
        float top = ((int)style.Alignment / 3) switch
        {
            0 => inner.Y,
            1 => inner.Y + (inner.Height - height) / 2f,
            _ => inner.YMax - height,
        };
        int column = (int)style.Alignment % 3;
        int first = 0;
        float y = top;
        for (int i = 0; i < _runs.Count; i++)
        {
            // A line closes at a run with a line break or at the last run; until then runs gather
            // from first to i, since one line may mix colours and sizes.
            if (!_runs[i].LineBreak && i < _runs.Count - 1) continue;
            var (lineWidth, lineHeight) = MeasureLine(first, i, font, r.Text);
            float x = column switch
            {
                0 => inner.X,
                1 => inner.X + (inner.Width - lineWidth) / 2f,
                _ => inner.XMax - lineWidth,
            };
            for (int j = first; j <= i; j++)
            {
                var run = _runs[j];
                if (run.Text.Length == 0) continue;
                r.DrawText(Matrix, run.Text, new Vector2(x, y), new TextStyle(font, run.Size, Tint(run.Color)));
                // Advances by the same measurement MeasureLine sums, which keeps the drawn line in
                // step with its alignment.
                x += r.Text.Measure(run.Text, font, run.Size).X;
            }
            y += lineHeight;
            first = i + 1;
        }
    }

    /// <summary>Width and height a text block needs, padding included.</summary>
    public Vector2 Measure(string text, GuiStyle style)
    {
        var font = style.FontName ?? host.Fonts.DefaultName;
        RichText.Parse(text ?? "", style.TextColor, style.EffectiveFontSize, style.RichText, _runs);
        var (w, h) = MeasureRuns(font, host.Renderer.Text);
        return new Vector2(w + 2 * style.Padding, h + 2 * style.Padding);
    }

    /// <summary>
    /// Splits lines by the same rule as DrawBlock, so both must change together. Width is the
    /// widest line, height the sum of lines, and no runs give zero for both.
    /// </summary>
    private (float Width, float Height) MeasureRuns(string font, ITextMeasurer m)
    {
        float width = 0, height = 0;
        int first = 0;
        for (int i = 0; i < _runs.Count; i++)
        {
            if (!_runs[i].LineBreak && i < _runs.Count - 1) continue;
            var (w, h) = MeasureLine(first, i, font, m);
            width = MathF.Max(width, w);
            height += h;
            first = i + 1;
        }
        return (width, height);
    }

    private (float Width, float Height) MeasureLine(int first, int last, string font, ITextMeasurer m)
    {
        float w = 0, h = 0;
        for (int j = first; j <= last; j++)
        {
            var run = _runs[j];
            if (run.Text.Length > 0) w += m.Measure(run.Text, font, run.Size).X;
            // Empty runs count towards the height, so a blank line still takes up space.
            h = MathF.Max(h, m.LineHeight(font, run.Size));
        }
        return (w, h);
    }

    /// <summary>
    /// Multiplies per channel in integers and rounds down: 200 under a tint of 128 gives 100, and a
    /// white tint changes nothing.
    /// </summary>
    private Color Tint(Color c) =>
        new((byte)(c.R * Color.R / 255), (byte)(c.G * Color.G / 255), (byte)(c.B * Color.B / 255), (byte)(c.A * Color.A / 255));

    /// <summary>True when the pointer went down this frame inside <paramref name="rect"/> (Gui coordinates).</summary>
    public bool PressedInside(Rect rect)
    {
        // A matrix without an inverse, such as a zero scale, counts as no press. With a scale of
        // 2, a pointer at (100, 60) is tested as (50, 30).
        if (!host.Input.PointerDown || !Matrix3x2.Invert(Matrix, out var inverse)) return false;
        var p = Vector2.Transform(host.Input.PointerPosition, inverse);
        return rect.Contains(p);
    }

    // ---- layout ----

    /// <summary>The next rectangle of <paramref name="size"/> in the innermost vertical group.</summary>
    public Rect NextRect(Vector2 size)
    {
        var g = _groups.Count > 0 ? _groups[^1] : _root;
        var rect = new Rect(g.X, g.Y + g.Height, size.X, size.Y);
        // Taking a rectangle uses up its space even if nothing is drawn in it. Group is a class,
        // so this changes the stacked group itself: Y 10 and height 30 place a 20-high item at 40
        // and leave height 50.
        g.Height += size.Y;
        g.Width = MathF.Max(g.Width, size.X);
        return rect;
    }

    public void Space(float pixels)
    {
        var g = _groups.Count > 0 ? _groups[^1] : _root;
        g.Height += pixels;
    }

    public void BeginVertical(GuiStyle? style)
    {
        var parent = _groups.Count > 0 ? _groups[^1] : _root;
        var g = new Group();
        float pad = style?.Padding ?? 0;
        // The parent's height is left alone until EndVertical. With a parent at Y 0, height 20 and
        // padding 4, content starts at 24; 30 of content then adds 38, leaving the parent at 58.
        g.Reset(parent.X + pad, parent.Y + parent.Height + pad, pad);
        _groups.Add(g);
    }

    public void EndVertical()
    {
        if (_groups.Count == 0)
        {
            EngineLog.Error("[Gui] GuiLayout.EndVertical without a matching BeginVertical.");
            return;
        }
        var g = _groups[^1];
        _groups.RemoveAt(_groups.Count - 1);
        float pad = g.Padding;
        var parent = _groups.Count > 0 ? _groups[^1] : _root;
        parent.Height += g.Height + 2 * pad;
        parent.Width = MathF.Max(parent.Width, g.Width + 2 * pad);
    }

    private sealed class Group
    {
        public float X, Y, Width, Height;
        public float Padding;

        public void Reset(float x, float y, float padding)
        {
            X = x; Y = y; Width = 0; Height = 0; Padding = padding;
        }
    }
}
