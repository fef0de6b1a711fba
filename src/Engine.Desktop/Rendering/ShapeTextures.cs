using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Engine.Desktop.Rendering;

/// <summary>A rectangle of a texture to draw from.</summary>
internal readonly record struct ShapeRegion(Texture2D Texture, XnaRect Source);

/// <summary>
/// Generated white, premultiplied shapes: a solid pixel, anti-aliased discs in power-of-two sizes (quadrants of
/// a disc are the corners of rounded rectangles) and rings for rounded outlines. They share one atlas texture
/// so that shapes do not break the sprite batch; discs larger than <see cref="MaxAtlasDisc"/> and rings that no
/// longer fit are textures of their own. The shapes fill the top <see cref="ReservedRows"/> rows of the atlas;
/// the rows below are free for glyphs (see <see cref="MonoGameTextMeasurer"/>).
/// </summary>
/// <remarks>
/// Each shape in the atlas is surrounded by a copy of its edge texels, so linear filtering at a shape's edge
/// reads what clamping would read from a texture of its own, never a neighbour. The pixel is a solid block
/// whose centre texel is drawn.
/// </remarks>
internal sealed class ShapeTextures : IDisposable
{
    public const int AtlasSize = 1024, ReservedRows = 320, MaxAtlasDisc = 256;
    private const int MinDiscSize = 8, MaxDiscSize = 1024, SeparateRingLimit = 96, Border = 1;

    private readonly GraphicsDevice _device;
    private readonly ShelfPacker _packer = new(AtlasSize, ReservedRows);
    private readonly ShapeRegion?[] _discs = new ShapeRegion?[8]; // 8, 16, ..., 1024
    private readonly Dictionary<(int Radius, int Thickness4), ShapeRegion> _rings = new();
    private readonly List<Texture2D> _separateRings = new();
    private readonly List<Texture2D> _retired = new();
    private readonly List<Texture2D> _owned = new();

    public ShapeTextures(GraphicsDevice device)
    {
        _device = device;
        Atlas = new Texture2D(device, AtlasSize, AtlasSize, false, SurfaceFormat.Color);
        var block = new XnaColor[3 * 3];
        Array.Fill(block, XnaColor.White);
        var at = _packer.Place(3, 3) ?? throw new InvalidOperationException("the shape atlas has no room for the pixel");
        Atlas.SetData(0, new XnaRect(at.X, at.Y, 3, 3), block, 0, block.Length);
        Pixel = new ShapeRegion(Atlas, new XnaRect(at.X + 1, at.Y + 1, 1, 1));
        // The atlas discs are made up front, largest first, so they always find room.
        for (int size = MaxAtlasDisc, index = IndexOf(MaxAtlasDisc); size >= MinDiscSize; size >>= 1, index--)
            _discs[index] = InAtlas(MakeRing(size / 2f, size / 2f + 1f, size), size) ?? throw new InvalidOperationException("the shape atlas has no room for the discs");
    }

    /// <summary>The texture whose top rows hold the shapes.</summary>
    public Texture2D Atlas { get; }

    /// <summary>One solid white texel.</summary>
    public ShapeRegion Pixel { get; }

    /// <summary>The smallest disc at least <paramref name="diameterPixels"/> across (capped at the largest).</summary>
    public ShapeRegion Disc(float diameterPixels)
    {
        int size = MinDiscSize;
        while (size < diameterPixels && size < MaxDiscSize) size <<= 1;
        int index = IndexOf(size);
        return _discs[index] ??= Separate(MakeRing(size / 2f, size / 2f + 1f, size), size);
    }

    /// <summary>A ring of outer radius <paramref name="radiusPixels"/> and the given thickness, drawn 1:1.</summary>
    public ShapeRegion Ring(float radiusPixels, float thicknessPixels)
    {
        int r = Math.Clamp((int)MathF.Ceiling(radiusPixels), 1, MaxDiscSize / 2);
        int t4 = Math.Clamp((int)MathF.Round(thicknessPixels * 4f), 1, r * 4);
        if (_rings.TryGetValue((r, t4), out var ring)) return ring;
        var data = MakeRing(r, t4 / 4f, r * 2);
        if (InAtlas(data, r * 2) is { } packed) ring = packed;
        else
        {
            if (_separateRings.Count >= SeparateRingLimit)
            {
                // Textures may still sit in this frame's batch: dispose them at the next frame start.
                foreach (var key in _rings.Where(p => p.Value.Texture != Atlas).Select(p => p.Key).ToList()) _rings.Remove(key);
                _retired.AddRange(_separateRings);
                foreach (var t in _separateRings) _owned.Remove(t);
                _separateRings.Clear();
            }
            ring = Separate(data, r * 2);
            _separateRings.Add(ring.Texture);
        }
        _rings[(r, t4)] = ring;
        return ring;
    }

    /// <summary>Disposes textures retired by the ring cache; call between frames.</summary>
    public void ReleaseRetired()
    {
        if (_retired.Count == 0) return;
        foreach (var t in _retired) t.Dispose();
        _retired.Clear();
    }

    private static int IndexOf(int size) => System.Numerics.BitOperations.Log2((uint)size) - 3;

    /// <summary>Copies a square shape into the atlas with a border of its edge texels; null when it does not fit.</summary>
    private ShapeRegion? InAtlas(XnaColor[] shape, int size)
    {
        if (_packer.Place(size + 2 * Border, size + 2 * Border) is not { } at) return null;
        int padded = size + 2 * Border;
        var data = new XnaColor[padded * padded];
        for (int y = 0; y < padded; y++)
        {
            int sy = Math.Clamp(y - Border, 0, size - 1);
            for (int x = 0; x < padded; x++)
                data[y * padded + x] = shape[sy * size + Math.Clamp(x - Border, 0, size - 1)];
        }
        Atlas.SetData(0, new XnaRect(at.X, at.Y, padded, padded), data, 0, data.Length);
        return new ShapeRegion(Atlas, new XnaRect(at.X + Border, at.Y + Border, size, size));
    }

    private ShapeRegion Separate(XnaColor[] shape, int size)
    {
        var tex = new Texture2D(_device, size, size, false, SurfaceFormat.Color);
        tex.SetData(shape);
        _owned.Add(tex);
        return new ShapeRegion(tex, new XnaRect(0, 0, size, size));
    }

    /// <summary>
    /// A white anti-aliased ring (a disc when <paramref name="thickness"/> reaches the centre), premultiplied. Only
    /// texels near an edge need the distance: those well inside or outside (by a margin far beyond the rounding of
    /// the squared distance) are set at once, to the value the distance would give.
    /// </summary>
    internal static XnaColor[] MakeRing(float outer, float thickness, int size)
    {
        const float Margin = 1f;
        var data = new XnaColor[size * size];
        float c = size / 2f, inner = outer - thickness;
        float full = outer - 0.5f, none = outer + 0.5f, hole = inner - 0.5f, rim = inner + 0.5f;
        // Squared distances: below solid2 (and above rim2 for a ring) the texel is opaque, above empty2 or below hole2 clear.
        float solid2 = full > 1f ? full * full - Margin : -1f;
        float empty2 = none * none + Margin;
        float hole2 = inner > 0 && hole > 1f ? hole * hole - Margin : -1f;
        float rim2 = inner > 0 ? rim * rim + Margin : -1f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            float d2 = dx * dx + dy * dy;
            if (d2 > empty2 || d2 < hole2) continue;
            if (d2 < solid2 && d2 > rim2)
            {
                data[y * size + x] = new XnaColor(255, 255, 255, 255);
                continue;
            }
            float d = MathF.Sqrt(d2);
            float a = Math.Clamp(outer - d + 0.5f, 0f, 1f);
            if (inner > 0) a *= Math.Clamp(d - inner + 0.5f, 0f, 1f);
            byte v = (byte)MathF.Round(a * 255f);
            data[y * size + x] = new XnaColor(v, v, v, v);
        }
        return data;
    }

    public void Dispose()
    {
        Atlas.Dispose();
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
        _separateRings.Clear();
        _rings.Clear();
        ReleaseRetired();
    }
}

/// <summary>
/// Places rectangles in rows (shelves) of a fixed-width area, left to right; a rectangle that does not fit
/// beside the others opens a new row below the tallest of them. Places nothing once the area is full.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int _width, _height;
    private int _x, _y, _rowHeight;

    public ShelfPacker(int width, int height)
    {
        _width = width;
        _height = height;
    }

    /// <summary>The top-left corner for a <paramref name="w"/> by <paramref name="h"/> rectangle, or null when it does not fit.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > _width) return null;
        if (_x + w > _width)
        {
            _y += _rowHeight;
            _x = 0;
            _rowHeight = 0;
        }
        if (_y + h > _height) return null;
        var at = (_x, _y);
        _x += w;
        _rowHeight = Math.Max(_rowHeight, h);
        return at;
    }
}
