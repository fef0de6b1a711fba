namespace Engine.Rendering;

/// <summary>A TrueType font's bytes under a name; the renderer rasterises glyphs from it.</summary>
public sealed class FontAsset(string name, byte[] data)
{
    public string Name { get; } = name;
    public byte[] Data { get; } = data;
}
