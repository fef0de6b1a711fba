using System.Runtime.InteropServices;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using StbTrueTypeSharp;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Glyphs of shaped text rasterised by glyph id (not by character) at whole pixel sizes and packed into
/// atlas pages on first use. Pages are dropped together between frames once there are too many of them.
/// </summary>
internal sealed class ShapedGlyphAtlas : IDisposable
{
    private const int PageSize = 512, MaxPages = 4, Padding = 1;

    /// <summary>Where a glyph's bitmap is: its page and rectangle, and its top-left corner from the pen on the baseline.</summary>
    internal readonly record struct Slot(Texture2D? Page, XnaRect Source, int OffsetX, int OffsetY);

    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _pages = new();
    private readonly Dictionary<(FontAsset Face, uint Glyph, int Size), Slot> _slots = new();
    private readonly Dictionary<FontAsset, RasterFace?> _faces = new(ReferenceEqualityComparer.Instance);
    private byte[] _coverage = Array.Empty<byte>();
    private byte[] _pixels = Array.Empty<byte>();
    private int _x, _y, _rowHeight;

    public ShapedGlyphAtlas(GraphicsDevice device) => _device = device;

    public int PageCount => _pages.Count;

    /// <summary>
    /// The glyph's slot at <paramref name="size"/> pixels, where one font unit is <paramref name="scale"/> pixels
    /// (a face draws each size at one scale); false for a face that cannot be read. Blank glyphs have no page.
    /// </summary>
    public bool TryGet(FontAsset face, uint glyph, int size, float scale, out Slot slot)
    {
        if (_slots.TryGetValue((face, glyph, size), out slot)) return true;
        var raster = Face(face);
        if (raster is null) return false;
        slot = Rasterise(raster, glyph, scale);
        _slots[(face, glyph, size)] = slot;
        return true;
    }

    /// <summary>Drops every page when there are too many; call between frames.</summary>
    public void Trim()
    {
        if (_pages.Count <= MaxPages) return;
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        _slots.Clear();
        _x = _y = _rowHeight = 0;
    }

    private unsafe Slot Rasterise(RasterFace face, uint glyph, float scale)
    {
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(face.Info, (int)glyph, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0 || w > PageSize - 2 * Padding || h > PageSize - 2 * Padding) return new Slot(null, default, 0, 0);
        if (_coverage.Length < w * h) _coverage = new byte[w * h];
        fixed (byte* output = _coverage)
            StbTrueType.stbtt_MakeGlyphBitmap(face.Info, output, w, h, w, scale, scale, (int)glyph);
        var (page, x, y) = Place(w, h);
        if (_pixels.Length < w * h * 4) _pixels = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            byte a = _coverage[i];
            _pixels[4 * i] = _pixels[4 * i + 1] = _pixels[4 * i + 2] = _pixels[4 * i + 3] = a;
        }
        var rect = new XnaRect(x, y, w, h);
        page.SetData(0, rect, _pixels, 0, w * h * 4);
        return new Slot(page, rect, x0, y0);
    }

    private (Texture2D Page, int X, int Y) Place(int w, int h)
    {
        if (_pages.Count > 0 && _x + w + Padding > PageSize)
        {
            _x = Padding;
            _y += _rowHeight + Padding;
            _rowHeight = 0;
        }
        if (_pages.Count == 0 || _y + h + Padding > PageSize)
        {
            _pages.Add(new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color));
            _x = _y = Padding;
            _rowHeight = 0;
        }
        var at = (_pages[^1], _x, _y);
        _x += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h);
        return at;
    }

    private RasterFace? Face(FontAsset asset)
    {
        if (_faces.TryGetValue(asset, out var face)) return face;
        face = RasterFace.Open(asset);
        _faces[asset] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
        _slots.Clear();
        foreach (var f in _faces.Values) f?.Dispose();
        _faces.Clear();
    }

    /// <summary>A face opened for rasterising; its bytes stay pinned while it is open.</summary>
    private sealed class RasterFace : IDisposable
    {
        private GCHandle _pin;

        private RasterFace(GCHandle pin, StbTrueType.stbtt_fontinfo info)
        {
            _pin = pin;
            Info = info;
        }

        public StbTrueType.stbtt_fontinfo Info { get; }

        public static unsafe RasterFace? Open(FontAsset asset)
        {
            var data = asset.Data;
            if (data.Length < 12) return null;
            var pin = GCHandle.Alloc(data, GCHandleType.Pinned);
            var info = new StbTrueType.stbtt_fontinfo();
            if (StbTrueType.stbtt_InitFont(info, (byte*)pin.AddrOfPinnedObject(), 0) == 0)
            {
                pin.Free();
                return null;
            }
            return new RasterFace(pin, info);
        }

        public void Dispose()
        {
            if (_pin.IsAllocated) _pin.Free();
        }
    }
}
