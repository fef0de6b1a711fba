using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Generated white, premultiplied shape textures: a 1x1 pixel, anti-aliased discs in power-of-two sizes
/// (quadrants of a disc are the corners of rounded rectangles) and rings for rounded outlines.
/// </summary>
internal sealed class ShapeTextures : IDisposable
{
    private const int MinDiscSize = 8, MaxDiscSize = 1024, RingCacheLimit = 96;

    private readonly GraphicsDevice _device;
    private readonly Texture2D?[] _discs = new Texture2D?[8]; // 8, 16, ..., 1024
    private readonly Dictionary<(int Radius, int Thickness4), Texture2D> _rings = new();
    private readonly List<Texture2D> _retired = new();

    public ShapeTextures(GraphicsDevice device)
    {
        _device = device;
        Pixel = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        Pixel.SetData(new[] { XnaColor.White });
    }

    public Texture2D Pixel { get; }

    /// <summary>The smallest disc at least <paramref name="diameterPixels"/> across (capped at the largest).</summary>
    public Texture2D Disc(float diameterPixels)
    {
        int size = MinDiscSize, index = 0;
        while (size < diameterPixels && size < MaxDiscSize) { size <<= 1; index++; }
        return _discs[index] ??= MakeRing(size / 2f, size / 2f + 1f, size);
    }

    /// <summary>A ring of outer radius <paramref name="radiusPixels"/> and the given thickness, drawn 1:1.</summary>
    public Texture2D Ring(float radiusPixels, float thicknessPixels)
    {
        int r = Math.Clamp((int)MathF.Ceiling(radiusPixels), 1, MaxDiscSize / 2);
        int t4 = Math.Clamp((int)MathF.Round(thicknessPixels * 4f), 1, r * 4);
        if (_rings.TryGetValue((r, t4), out var ring)) return ring;
        if (_rings.Count >= RingCacheLimit)
        {
            // Textures may still sit in this frame's batch: dispose them at the next frame start.
            _retired.AddRange(_rings.Values);
            _rings.Clear();
        }
        ring = MakeRing(r, t4 / 4f, r * 2);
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

    private Texture2D MakeRing(float outer, float thickness, int size)
    {
        var data = new XnaColor[size * size];
        float c = size / 2f, inner = outer - thickness;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = Math.Clamp(outer - d + 0.5f, 0f, 1f);
            if (inner > 0) a *= Math.Clamp(d - inner + 0.5f, 0f, 1f);
            byte v = (byte)MathF.Round(a * 255f);
            data[y * size + x] = new XnaColor(v, v, v, v);
        }
        var tex = new Texture2D(_device, size, size, false, SurfaceFormat.Color);
        tex.SetData(data);
        return tex;
    }

    public void Dispose()
    {
        Pixel.Dispose();
        foreach (var d in _discs) d?.Dispose();
        foreach (var r in _rings.Values) r.Dispose();
        _rings.Clear();
        ReleaseRetired();
    }
}
