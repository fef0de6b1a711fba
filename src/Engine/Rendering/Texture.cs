namespace Engine.Rendering;

/// <summary>
/// An image in memory as RGBA bytes (row-major, top row first, straight alpha). Backends upload it on first
/// draw and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture size must be positive.");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>Bumped by <see cref="MarkChanged"/>; backends re-upload when it moves.</summary>
    public int Version { get; private set; }
    /// <summary>Backend data (the GPU copy); owned by the backend.</summary>
    public object? BackendHandle { get; set; }
    public int BackendVersion { get; set; } = -1;

    public void MarkChanged() => Version++;

    public void SetPixel(int x, int y, Core.Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A;
    }

    public Core.Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Core.Color(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Decodes PNG or JPEG bytes; null (with the reason) when they are not an image.</summary>
    public static Texture? Decode(byte[] data, string name, out string? error)
    {
        try
        {
            var img = StbImageSharp.ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            error = null;
            return new Texture(img.Width, img.Height, img.Data, name);
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }
}
