/*
 * Decodes a screenshot to RGB bytes and maps design points to its pixels, using the smaller axis
 * ratio as the scale and half the leftover space as the offset. ToWindow repeats that formula for
 * a window size, so clicks and colour checks can share one set of coordinates.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>A screenshot of the program, read in design coordinates of the 1080 by 1920 screen it letterboxes.</summary>
public sealed class ScreenImage
{
    private const float DesignWidth = 1080, DesignHeight = 1920;
    private readonly ImageResult _image;
    private readonly float _scale, _ox, _oy;

    public ScreenImage(string path)
    {
        _image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        // A 1080 by 960 image gives min(1, 0.5) = 0.5, so the design is 540 pixels wide with a bar
        // of 270 on either side.
        _scale = MathF.Min(_image.Width / DesignWidth, _image.Height / DesignHeight);
        _ox = (_image.Width - DesignWidth * _scale) / 2f;
        _oy = (_image.Height - DesignHeight * _scale) / 2f;
    }

    /// <summary>The window pixel of a design point.</summary>
    public static (float X, float Y) ToWindow(int width, int height, float dx, float dy)
    {
        float scale = MathF.Min(width / DesignWidth, height / DesignHeight);
        return ((width - DesignWidth * scale) / 2f + dx * scale, (height - DesignHeight * scale) / 2f + dy * scale);
    }

    public (byte R, byte G, byte B) At(float dx, float dy)
    {
        int x = Math.Clamp((int)(_ox + dx * _scale), 0, _image.Width - 1);
        int y = Math.Clamp((int)(_oy + dy * _scale), 0, _image.Height - 1);
        // Three bytes a pixel, as requested from the decoder.
        int i = (y * _image.Width + x) * 3;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 10) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
