/*
 * Turns each drawing call into a DrawCall holding its arguments and window box, and keeps the
 * calls in order. BeginFrame opens a frame and empties the working list; Add accepts calls only
 * until EndFrame, which copies them to a second list. Calls shows the working list during a frame
 * and the finished copy afterwards. Text supplies the sizes for text boxes, so replacing it
 * changes what DrawText records.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A renderer that records the calls of the last frame for tests; no pixels are made.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCall> _calls = new(1024);
    private readonly List<DrawCall> _last = new(1024);
    private bool _inFrame;

    public ITextMeasurer Text { get; set; } = ApproximateTextMeasurer.Instance;
    /// <summary>Calls of the frame in progress, or of the last frame once it ended.</summary>
    public IReadOnlyList<DrawCall> Calls => _inFrame ? _calls : _last;
    public int FrameCount { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public Color ClearColor { get; private set; }

    public void BeginFrame(int width, int height, Color clear)
    {
        // A frame begun but not ended loses its calls here, while the finished list keeps the
        // previous frame.
        _calls.Clear();
        _inFrame = true;
        Width = width;
        Height = height;
        ClearColor = clear;
    }

    public void EndFrame()
    {
        // Without an open frame this returns early, so a stray second call neither overwrites the
        // finished list nor raises FrameCount.
        if (!_inFrame) return;
        _inFrame = false;
        _last.Clear();
        _last.AddRange(_calls);
        FrameCount++;
    }

    /// <summary>
    /// The list is chosen at the call but filtered only on enumeration, so a result held across
    /// frames reflects that list's later contents.
    /// </summary>
    public IEnumerable<DrawCall> TextCalls(string text) => Calls.Where(c => c.Kind == DrawKind.Text && c.Text == text);

    private void Add(in DrawCall call)
    {
        if (_inFrame) _calls.Add(call);
    }

    public void DrawTexture(Texture texture, Rect source, in Matrix3x2 transform, Rect dest, Color tint) =>
        Add(new DrawCall(DrawKind.Texture, Bounds(transform, dest), tint, transform, dest, Texture: texture));

    public void FillRect(in Matrix3x2 transform, Rect rect, Color color) =>
        Add(new DrawCall(DrawKind.FillRect, Bounds(transform, rect), color, transform, rect));

    public void FillRoundedRect(in Matrix3x2 transform, Rect rect, float radius, Color color) =>
        Add(new DrawCall(DrawKind.FillRoundedRect, Bounds(transform, rect), color, transform, rect, Extra: radius));

    /// <summary>
    /// Extra holds the thickness; the radius is not recorded, and the box is that of the rectangle
    /// without the stroke's width.
    /// </summary>
    public void StrokeRect(in Matrix3x2 transform, Rect rect, float thickness, Color color, float radius = 0f) =>
        Add(new DrawCall(DrawKind.StrokeRect, Bounds(transform, rect), color, transform, rect, Extra: thickness));

    public void FillEllipse(in Matrix3x2 transform, Rect rect, Color color) =>
        Add(new DrawCall(DrawKind.FillEllipse, Bounds(transform, rect), color, transform, rect));

    public void DrawLine(in Matrix3x2 transform, Vector2 from, Vector2 to, float width, Color color)
    {
        // Sorting the end points gives a rectangle of non-negative size, but the line's direction
        // is lost; a horizontal line has height 0.
        var r = Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to));
        Add(new DrawCall(DrawKind.Line, Bounds(transform, r), color, transform, r, Extra: width));
    }

    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, in TextStyle style)
    {
        var size = Text.Measure(text, style.FontName, style.Size);
        var r = new Rect(position.X, position.Y, size.X, size.Y);
        Add(new DrawCall(DrawKind.Text, Bounds(transform, r), style.Color, transform, r, Text: text, Style: style));
    }

    /// <summary>
    /// Recorded as passed, without intersecting it with outer clips.
    /// </summary>
    public void PushClip(Rect windowRect) => Add(new DrawCall(DrawKind.PushClip, windowRect, default, Matrix3x2.Identity, windowRect));
    public void PopClip() => Add(new DrawCall(DrawKind.PopClip, default, default, Matrix3x2.Identity, default));

    /// <summary>The axis-aligned window box of a transformed local rectangle.</summary>
    public static Rect Bounds(in Matrix3x2 m, Rect r)
    {
        // All four corners are needed because rotation changes which is outermost: a 4 by 2
        // rectangle at the origin, turned 90 degrees, spans x -2 to 0 and y 0 to 4.
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }
}
