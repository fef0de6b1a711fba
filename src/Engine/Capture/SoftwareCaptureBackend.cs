using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Capture;

/// <summary>A capture backend without a window: a frame of the window's size in one colour, optionally painted on.</summary>
public sealed class SoftwareCaptureBackend(ScreenState screen, Color fill) : ICaptureBackend
{
    public Color Fill { get; set; } = fill;
    /// <summary>Draws into each frame after the fill (tests mark pixels with it).</summary>
    public Action<Texture>? Paint { get; set; }

    public Texture? ReadFrame()
    {
        var frame = new Texture(screen.Width, screen.Height, name: "frame");
        var p = frame.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = Fill.R; p[i + 1] = Fill.G; p[i + 2] = Fill.B; p[i + 3] = Fill.A;
        }
        Paint?.Invoke(frame);
        return frame;
    }
}
