/*
 * Packs generated images into one texture in two passes. Build first gives each image a rectangle,
 * filling rows from left to right, because the texture can only be created once the total size is
 * known. Paint then computes the pixels of each rectangle, and the item's Art receives the texture
 * and its place in it.
 */
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>Paints a package's generated images (gradients, checkers) and packs them into one atlas texture.</summary>
internal static class UiAtlasBuilder
{
    private const int MaxWidth = 1024, Padding = 1;

    public static Texture? Build(string packageName, List<(UiPackageItem Item, PackageJson.Generated Gen)> images)
    {
        var places = new List<(UiPackageItem, PackageJson.Generated, int X, int Y, int W, int H)>();
        int x = 0, y = 0, row = 0, width = 0;
        foreach (var (item, gen) in images.OrderByDescending(i => i.Item.Height))
        {
            int w = Math.Clamp((int)MathF.Ceiling(item.Width), 1, MaxWidth), h = Math.Clamp((int)MathF.Ceiling(item.Height), 1, 2048);
            // The tallest images come first, so the first one in a row sets its height. With
            // 600x50 then 500x40, x is 601 after the first; 601 + 500 exceeds 1024, so the second
            // starts at (0, 51).
            if (x + w > MaxWidth) { x = 0; y += row + Padding; row = 0; }
            places.Add((item, gen, x, y, w, h));
            x += w + Padding;
            row = Math.Max(row, h);
            width = Math.Max(width, x);
        }
        int height = y + row;
        // An empty list ends here, with no texture made and no item touched.
        if (width <= 0 || height <= 0) return null;
        var tex = new Texture(width, height, null, packageName + "_atlas");
        foreach (var (item, gen, px, py, w, h) in places)
        {
            Paint(tex, gen, px, py, w, h, packageName, item.Name);
            item.Art = new UiImageArt(item.Width, item.Height, tex, new Rect(px, py, w, h));
        }
        return tex;
    }

    private static void Paint(Texture tex, PackageJson.Generated gen, int ox, int oy, int w, int h, string pkg, string name)
    {
        var colors = (gen.Colors ?? new List<string>()).Select(c => UiColors.Parse(c, Color.White)).ToList();
        if (colors.Count == 0) colors.Add(Color.White);
        var a = colors[0];
        var b = colors.Count > 1 ? colors[1] : colors[0];
        var kind = (gen.Kind ?? "").ToLowerInvariant();
        if (kind is not ("verticalgradient" or "radialgradient" or "checker"))
            Engine.Logging.EngineLog.Warning($"[UiPackage] package \"{pkg}\": image {name} has unknown generator \"{gen.Kind}\"; painted flat.");
        int cell = Math.Max(1, gen.Cell);
        // Rows of one colour (a vertical gradient, a flat image) are filled whole; the others pixel by pixel.
        for (int j = 0; j < h; j++)
        {
            switch (kind)
            {
                case "verticalgradient":
                    // The blend runs from 0 on the first row to 1 on the last; a single row takes
                    // 0, avoiding a division by zero.
                    FillRow(tex, ox, oy + j, w, Color.Lerp(a, b, h <= 1 ? 0 : j / (float)(h - 1)));
                    break;
                case "radialgradient":
                    // The distance from the centre, as a fraction of the box, is doubled: the
                    // middle of an edge gives about 1, and corners (about 1.41) are capped to b.
                    for (int i = 0; i < w; i++)
                        tex.SetPixel(ox + i, oy + j, Color.Lerp(a, b, MathF.Min(1f, MathF.Sqrt(Sq((i + 0.5f) / w - 0.5f) + Sq((j + 0.5f) / h - 0.5f)) * 2f)));
                    break;
                case "checker":
                    for (int i = 0; i < w; i++) tex.SetPixel(ox + i, oy + j, ((i / cell) + (j / cell)) % 2 == 0 ? a : b);
                    break;
                default:
                    FillRow(tex, ox, oy + j, w, a);
                    break;
            }
        }
    }

    private static void FillRow(Texture tex, int x, int y, int w, Color c)
    {
        Span<byte> rgba = [c.R, c.G, c.B, c.A];
        // Pixels and colour are both reinterpreted as uint in the same way, so the R, G, B, A byte
        // order survives on any platform.
        var row = MemoryMarshal.Cast<byte, uint>(tex.Pixels.AsSpan((y * tex.Width + x) * 4, w * 4));
        row.Fill(MemoryMarshal.Read<uint>(rgba));
    }

    private static float Sq(float v) => v * v;
}
