using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;
using Engine.Rendering.Text;
using FontStashSharp;
using TextStyle = Engine.Rendering.TextStyle;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Rendering.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draw calls, sprites and texture binds of one frame (with the copy to the window), the sprites left out as
/// covered, and whether the frame repeated the previous one and was only copied.
/// </summary>
public readonly record struct FrameDrawStats(long DrawCalls, long Sprites, long Textures, int Covered, bool Repeated);

/// <summary>
/// Draws the engine's calls with one SpriteBatch. Rectangles and lines are the stretched white pixel;
/// rounded rectangles and ellipses are pieces of generated discs, all in one shape atlas; engine textures are uploaded
/// premultiplied on first use and again when their version moves. Each call's transform is split into
/// position, rotation and scale (skew is not supported). Clip rectangles become scissor rectangles.
/// A frame's sprites wait in a <see cref="SpriteQueue"/> until it ends: sprites a later solid opaque rectangle
/// of their batch covers whole are left out, and an opaque rectangle over the whole target as the frame's first
/// sprite becomes the frame's clear. The frame is drawn into a target kept between frames and copied to the
/// window; a frame that queues exactly what the previous one drew (and no texture changed) is only copied.
/// </summary>
/// <remarks>
/// The scissor test stays on and every batch sets the device's scissor rectangle: the innermost clip, or the
/// whole target when nothing is clipped. The device keeps its scissor rectangle from one batch and frame to
/// the next, and on DesktopGL a batch begun with a scissor-off state was still cut by it: an unclipped batch
/// that left the rectangle alone showed only what lay inside the previous frame's last clip.
/// </remarks>
public sealed class MonoGameRenderer : IRenderer, IDisposable
{
    private static readonly (float X, float Y)[] OutlineDirections =
    {
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ShapeTextures _shapes;
    private readonly MonoGameTextMeasurer _text;
    private readonly ShapedGlyphAtlas _glyphs;
    private readonly SpriteQueue _queue;
    private readonly RasterizerState _scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Rect> _clips = new();
    private readonly List<MonoGameTextMeasurer.PenGlyph> _pen = new();
    private readonly List<Texture2D> _uploaded = new();
    private byte[] _scratch = Array.Empty<byte>();
    private readonly List<(XnaRect Scissor, int Start, int End)> _segments = new(), _savedSegments = new();
    private RenderTarget2D? _target;
    private XnaRect _viewport, _segmentScissor;
    private bool _inFrame, _drawing, _changed = true;
    private XnaColor _clear, _savedClear;
    private int _covered, _segmentStart, _segmentsDrawn;
    private int _width, _height;

    public MonoGameRenderer(GraphicsDevice device, FontRegistry fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _shapes = new ShapeTextures(device);
        _text = new MonoGameTextMeasurer(fonts, _shapes.Atlas, ShapeTextures.ReservedRows);
        _glyphs = new ShapedGlyphAtlas(device);
        _queue = new SpriteQueue(device);
    }

    public ITextMeasurer Text => _text;

    /// <summary>What the last finished frame sent to the device (it counts from the previous present).</summary>
    public FrameDrawStats LastFrame { get; private set; }

    public void BeginFrame(int width, int height, Color clear)
    {
        _shapes.ReleaseRetired();
        // A released font system clears the glyph rows it used in the shape atlas.
        if (_text.ReleaseRetired()) _changed = true;
        _glyphs.Trim();
        _width = width;
        _height = height;
        _viewport = _device.Viewport.Bounds;
        _clips.Clear();
        _clear = new XnaColor(clear.R, clear.G, clear.B, clear.A);
        _queue.Reset();
        _segments.Clear();
        _segmentsDrawn = 0;
        _drawing = false;
        _covered = 0;
        Begin();
        _inFrame = true;
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        _inFrame = false;
        End();
        bool repeat = !_changed && _target is { IsDisposed: false } && _target.Bounds == _viewport
            && _clear == _savedClear && CollectionsMarshal.AsSpan(_segments).SequenceEqual(CollectionsMarshal.AsSpan(_savedSegments))
            && _queue.MatchesSaved();
        if (!repeat)
        {
            _queue.Save();
            _savedSegments.Clear();
            _savedSegments.AddRange(_segments);
            _savedClear = _clear;
            DrawSegments();
            _changed = false;
        }
        if (_drawing) _device.SetRenderTarget(null);
        _drawing = false;
        // The frame lives in the target: the window gets a copy.
        _device.ScissorRectangle = _viewport;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _scissor);
        _batch.Draw(_target!, XnaVector2.Zero, XnaColor.White);
        _batch.End();
        var m = _device.Metrics;
        LastFrame = new FrameDrawStats(m.DrawCount, m.SpriteCount, m.TextureCount, _covered, repeat);
    }

    /// <summary>Closes the current batch of sprites (one scissor rectangle).</summary>
    private void End()
    {
        if (_queue.Count > _segmentStart) _segments.Add((_segmentScissor, _segmentStart, _queue.Count));
    }

    /// <summary>Opens a batch of sprites under the innermost clip.</summary>
    private void Begin()
    {
        _segmentScissor = _clips.Count > 0 ? ToScissor(_clips[^1]) : _viewport;
        _segmentStart = _queue.Count;
    }

    /// <summary>
    /// Draws the closed batches not yet drawn into the frame target: leaves out covered sprites, and on the frame's
    /// first batch clears the target, with the colour of an opaque first sprite that covers it whole.
    /// </summary>
    private void DrawSegments()
    {
        if (!_drawing)
        {
            if (_target is null || _target.IsDisposed || _target.Bounds != _viewport)
            {
                _target?.Dispose();
                _target = new RenderTarget2D(_device, _viewport.Width, _viewport.Height, false, SurfaceFormat.Color,
                    DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            }
            _device.SetRenderTarget(_target);
            _drawing = true;
            var clear = _clear;
            if (_segments.Count > 0 && _segments[0] is var (scissor, start, end) && scissor == _viewport)
            {
                _covered += _queue.HideCovered(start, end);
                int first = _queue.FirstShown(start, end);
                if (first >= 0 && _queue[first].Covers && _queue[first].Bounds(out float x0, out float y0, out float x1, out float y1)
                    && x0 <= 0f && y0 <= 0f && x1 >= _viewport.Width && y1 >= _viewport.Height)
                {
                    clear = _queue[first].Color;
                    _queue[first].Hidden = true;
                    _covered++;
                }
                _device.Clear(clear);
                Emit(scissor, start, end);
                _segmentsDrawn = 1;
            }
            else _device.Clear(clear);
        }
        for (; _segmentsDrawn < _segments.Count; _segmentsDrawn++)
        {
            var (scissor, start, end) = _segments[_segmentsDrawn];
            _covered += _queue.HideCovered(start, end);
            Emit(scissor, start, end);
        }
    }

    /// <summary>
    /// The frame target is drawn upside down, so an edge lying exactly on a row of pixel centres would fall to the
    /// other side of the fill rule than in the window; a 1/256 pixel nudge down keeps it on the window's side.
    /// </summary>
    private static readonly Microsoft.Xna.Framework.Matrix TargetNudge = Microsoft.Xna.Framework.Matrix.CreateTranslation(0f, 1f / 256f, 0f);

    private void Emit(XnaRect scissor, int start, int end)
    {
        _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor,
            null, TargetNudge);
        _queue.Emit(_batch, start, end);
        _batch.End();
    }

    private XnaRect ToScissor(Rect r)
    {
        int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, _width), y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, _height);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.XMax), x0, _width), y1 = Math.Clamp((int)MathF.Ceiling(r.YMax), y0, _height);
        return new XnaRect(x0, y0, x1 - x0, y1 - y0);
    }

    public void PushClip(Rect windowRect)
    {
        if (!_inFrame) return;
        var r = _clips.Count > 0 ? _clips[^1].Intersect(windowRect) : windowRect;
        End();
        _clips.Add(r);
        Begin();
    }

    public void PopClip()
    {
        if (!_inFrame || _clips.Count == 0) return;
        End();
        _clips.RemoveAt(_clips.Count - 1);
        Begin();
    }

    // ---- shapes ----

    public void FillRect(in Matrix3x2 transform, Rect rect, Color color)
    {
        if (!_inFrame || color.A == 0) return;
        Quad(_shapes.Pixel, transform, rect, Premultiply(color));
    }

    public void FillRoundedRect(in Matrix3x2 transform, Rect rect, float radius, Color color)
    {
        if (!_inFrame || color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        float r = MathF.Min(MathF.Max(radius, 0f), MathF.Min(rect.Width, rect.Height) / 2f);
        var c = Premultiply(color);
        if (r <= 0f)
        {
            Quad(_shapes.Pixel, transform, rect, c);
            return;
        }
        Split(transform, out _, out _, out var sx, out var sy);
        var disc = _shapes.Disc(2f * r * MathF.Max(MathF.Abs(sx), MathF.Abs(sy)));
        Corners(disc, transform, rect, r, c);
        var px = _shapes.Pixel;
        Quad(px, transform, new Rect(rect.X + r, rect.Y, rect.Width - 2 * r, rect.Height), c);
        Quad(px, transform, new Rect(rect.X, rect.Y + r, r, rect.Height - 2 * r), c);
        Quad(px, transform, new Rect(rect.XMax - r, rect.Y + r, r, rect.Height - 2 * r), c);
    }

    public void StrokeRect(in Matrix3x2 transform, Rect rect, float thickness, Color color, float radius = 0f)
    {
        if (!_inFrame || color.A == 0 || thickness <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var c = Premultiply(color);
        float t = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2f);
        float r = MathF.Min(MathF.Max(radius, 0f), MathF.Min(rect.Width, rect.Height) / 2f);
        var px = _shapes.Pixel;
        if (r < t)
        {
            Quad(px, transform, new Rect(rect.X, rect.Y, rect.Width, t), c);
            Quad(px, transform, new Rect(rect.X, rect.YMax - t, rect.Width, t), c);
            Quad(px, transform, new Rect(rect.X, rect.Y + t, t, rect.Height - 2 * t), c);
            Quad(px, transform, new Rect(rect.XMax - t, rect.Y + t, t, rect.Height - 2 * t), c);
            return;
        }
        Split(transform, out _, out _, out var sx, out var sy);
        float s = MathF.Max(MathF.Abs(sx), MathF.Abs(sy));
        Corners(_shapes.Ring(r * s, t * s), transform, rect, r, c);
        Quad(px, transform, new Rect(rect.X + r, rect.Y, rect.Width - 2 * r, t), c);
        Quad(px, transform, new Rect(rect.X + r, rect.YMax - t, rect.Width - 2 * r, t), c);
        Quad(px, transform, new Rect(rect.X, rect.Y + r, t, rect.Height - 2 * r), c);
        Quad(px, transform, new Rect(rect.XMax - t, rect.Y + r, t, rect.Height - 2 * r), c);
    }

    public void FillEllipse(in Matrix3x2 transform, Rect rect, Color color)
    {
        if (!_inFrame || color.A == 0) return;
        Split(transform, out _, out _, out var sx, out var sy);
        var disc = _shapes.Disc(MathF.Max(rect.Width * MathF.Abs(sx), rect.Height * MathF.Abs(sy)));
        Quad(disc, transform, rect, Premultiply(color));
    }

    public void DrawLine(in Matrix3x2 transform, Vector2 from, Vector2 to, float width, Color color)
    {
        if (!_inFrame || color.A == 0 || width <= 0) return;
        var a = Vector2.Transform(from, transform);
        var b = Vector2.Transform(to, transform);
        var d = b - a;
        float length = d.Length();
        if (length <= 0f) return;
        Split(transform, out _, out _, out var sx, out var sy);
        float w = width * (MathF.Abs(sx) + MathF.Abs(sy)) / 2f;
        _queue.Add(_shapes.Atlas, new XnaVector2(a.X, a.Y), _shapes.Pixel.Source, Premultiply(color), MathF.Atan2(d.Y, d.X),
            new XnaVector2(0f, 0.5f), new XnaVector2(length, w), solid: true);
    }

    public void DrawTexture(EngineTexture texture, Rect source, in Matrix3x2 transform, Rect dest, Color tint)
    {
        if (!_inFrame || tint.A == 0) return;
        var tex = Upload(texture);
        var src = source.Width <= 0 || source.Height <= 0
            ? new XnaRect(0, 0, texture.Width, texture.Height)
            : new XnaRect((int)source.X, (int)source.Y, (int)source.Width, (int)source.Height);
        Quad(tex, src, transform, dest, Premultiply(tint));
    }

    // ---- text ----

    public void DrawText(in Matrix3x2 transform, string text, Vector2 position, in TextStyle style)
    {
        if (!_inFrame || string.IsNullOrEmpty(text) || style.Size <= 0f) return;
        Split(transform, out _, out var rotation, out _, out var sy);
        float pixelSize = style.Size * MathF.Abs(sy);
        if (pixelSize < 1f) return;
        var shaper = TextShaper.NeedsShaping(text) ? _text.Shaper(style.FontName) : null;
        var font = _text.Font(style.FontName, pixelSize, out float fit, shaper is null ? text : null);
        if (font is null) return;
        if (shaper is not null)
        {
            DrawShaped(shaper, transform, text, position, style, pixelSize);
            return;
        }
        var scale = new XnaVector2(fit, fit);
        bool outline = style.OutlineWidth > 0f && style.OutlineColor.A > 0;
        var color = Premultiply(style.Color);
        var outlineColor = Premultiply(style.OutlineColor);
        float lineStep = _text.LineHeight(style.FontName, style.Size);
        float y = position.Y;
        for (int start = 0; start <= text.Length;)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            _pen.Clear();
            _text.LayOutLine(style.FontName, text, start, end, _pen);
            if (outline)
                foreach (var (dx, dy) in OutlineDirections)
                    DrawPenGlyphs(font, transform, text, position.X + dx * style.OutlineWidth, y + dy * style.OutlineWidth, style.Size,
                        rotation, scale, outlineColor);
            DrawPenGlyphs(font, transform, text, position.X, y, style.Size, rotation, scale, color);
            y += lineStep;
            start = end + 1;
        }
    }

    /// <summary>
    /// Draws the laid-out glyphs of one line, each at its pen position in local units: the font's whole-pixel advances
    /// never move a glyph, so the line takes the width it was measured with at any scale.
    /// </summary>
    private void DrawPenGlyphs(DynamicSpriteFont font, in Matrix3x2 transform, string text, float x, float y, float size,
        float rotation, XnaVector2 scale, XnaColor color)
    {
        foreach (var g in _pen)
        {
            var at = Vector2.Transform(new Vector2(x + g.X * size, y), transform);
            font.DrawText(_queue, new StringSegment(text, g.Start, g.Length), new XnaVector2(at.X, at.Y), color, rotation, default, scale);
        }
    }

    /// <summary>
    /// Draws shaped lines glyph by glyph from the glyph atlas. Glyphs are rasterised at the whole pixel size
    /// nearest the drawn size and placed in local units, so the transform rotates and scales them.
    /// </summary>
    private void DrawShaped(TextShaper shaper, in Matrix3x2 transform, string text, Vector2 position, in TextStyle style, float pixelSize)
    {
        int whole = Math.Max(1, (int)MathF.Round(pixelSize));
        float unit = style.Size / whole;
        float lineStep = _text.LineHeight(style.FontName, style.Size);
        bool outline = style.OutlineWidth > 0f && style.OutlineColor.A > 0;
        var color = Premultiply(style.Color);
        var outlineColor = Premultiply(style.OutlineColor);
        float y = position.Y;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var line = shaper.Shape(text[start..end]);
            float baseline = y + shaper.Ascent * style.Size;
            if (outline)
                foreach (var (dx, dy) in OutlineDirections)
                    DrawGlyphs(shaper, line, transform, position.X + dx * style.OutlineWidth, baseline + dy * style.OutlineWidth,
                        style.Size, whole, unit, outlineColor);
            DrawGlyphs(shaper, line, transform, position.X, baseline, style.Size, whole, unit, color);
            y += lineStep;
            start = end + 1;
        }
    }

    private void DrawGlyphs(TextShaper shaper, ShapedLine line, in Matrix3x2 transform, float x, float baseline, float size,
        int whole, float unit, XnaColor color)
    {
        foreach (var g in line.Glyphs)
        {
            if (g.Glyph == 0 || !_glyphs.TryGet(shaper.Faces[g.Face], g.Glyph, whole, shaper.UnitScale(g.Face) * whole, out var slot)
                || slot.Page is null) continue;
            var local = new Rect(x + g.X * size + slot.OffsetX * unit, baseline + g.Y * size + slot.OffsetY * unit,
                slot.Source.Width * unit, slot.Source.Height * unit);
            Quad(slot.Page, slot.Source, transform, local, color);
        }
    }

    // ---- helpers ----

    private void Corners(ShapeRegion disc, in Matrix3x2 m, Rect rect, float r, XnaColor c)
    {
        var s = disc.Source;
        int h = s.Width / 2;
        Quad(disc.Texture, new XnaRect(s.X, s.Y, h, h), m, new Rect(rect.X, rect.Y, r, r), c);
        Quad(disc.Texture, new XnaRect(s.X + h, s.Y, h, h), m, new Rect(rect.XMax - r, rect.Y, r, r), c);
        Quad(disc.Texture, new XnaRect(s.X, s.Y + h, h, h), m, new Rect(rect.X, rect.YMax - r, r, r), c);
        Quad(disc.Texture, new XnaRect(s.X + h, s.Y + h, h, h), m, new Rect(rect.XMax - r, rect.YMax - r, r, r), c);
    }

    private void Quad(ShapeRegion region, in Matrix3x2 m, Rect local, XnaColor color) =>
        Quad(region.Texture, region.Source, m, local, color);

    /// <summary>Draws <paramref name="src"/> of <paramref name="tex"/> into the local rectangle under <paramref name="m"/>.</summary>
    private void Quad(Texture2D tex, XnaRect src, in Matrix3x2 m, Rect local, XnaColor color)
    {
        if (local.Width <= 0f || local.Height <= 0f || src.Width <= 0 || src.Height <= 0) return;
        Split(m, out _, out var rotation, out var sx, out var sy);
        var p = Vector2.Transform(new Vector2(local.X, local.Y), m);
        _queue.Add(tex, new XnaVector2(p.X, p.Y), src, color, rotation, XnaVector2.Zero,
            new XnaVector2(local.Width * sx / src.Width, local.Height * sy / src.Height), tex == _shapes.Atlas && src == _shapes.Pixel.Source);
    }

    /// <summary>Splits a 2D transform into translation, rotation and per-axis scale (a mirror shows as negative y scale).</summary>
    internal static void Split(in Matrix3x2 m, out Vector2 translation, out float rotation, out float scaleX, out float scaleY)
    {
        translation = m.Translation;
        scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        rotation = scaleX > 0f ? MathF.Atan2(m.M12, m.M11) : 0f;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        scaleY = scaleX > 0f ? det / scaleX : MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
    }

    private static XnaColor Premultiply(Color c)
    {
        int a = c.A;
        return new XnaColor((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), (byte)a);
    }

    private Texture2D Upload(EngineTexture texture)
    {
        if (texture.BackendHandle is Texture2D existing && texture.BackendVersion == texture.Version) return existing;
        var tex = texture.BackendHandle as Texture2D;
        if (tex is null || tex.IsDisposed)
        {
            tex = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            _uploaded.Add(tex);
            texture.BackendHandle = tex;
        }
        var src = texture.Pixels;
        if (_scratch.Length < src.Length) _scratch = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            _scratch[i] = (byte)((src[i] * a + 127) / 255);
            _scratch[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            _scratch[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            _scratch[i + 3] = (byte)a;
        }
        if (_inFrame)
        {
            // Uploading a texture that is already in the batch would change what the batch draws.
            // The sprites queued so far are drawn with the old pixels.
            End();
            DrawSegments();
            tex.SetData(_scratch, 0, src.Length);
            Begin();
        }
        else tex.SetData(_scratch, 0, src.Length);
        _changed = true;
        texture.BackendVersion = texture.Version;
        return tex;
    }

    public void Dispose()
    {
        if (_inFrame) EndFrame();
        foreach (var t in _uploaded) t.Dispose();
        _uploaded.Clear();
        _text.Dispose();
        _shapes.Dispose();
        _glyphs.Dispose();
        _target?.Dispose();
        _batch.Dispose();
        _scissor.Dispose();
    }
}
