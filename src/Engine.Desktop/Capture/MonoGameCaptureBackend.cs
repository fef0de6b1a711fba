using Engine.Capture;
using Engine.Logging;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Desktop.Capture;

/// <summary>
/// Reads the back buffer into an RGBA texture. The host steps the engine inside MonoGame's draw, so a read
/// at the end of the frame sees the finished picture before it is presented.
/// </summary>
public sealed class MonoGameCaptureBackend(GraphicsDevice device) : ICaptureBackend
{
    public EngineTexture? ReadFrame()
    {
        try
        {
            var pp = device.PresentationParameters;
            int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
            if (w <= 0 || h <= 0) return null;
            var pixels = new byte[w * h * 4];
            device.GetBackBufferData(pixels);
            // The window is opaque: whatever alpha blending left in the buffer is not part of the picture.
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return new EngineTexture(w, h, pixels, "frame");
        }
        catch (Exception e)
        {
            EngineLog.Error($"[Capture] Reading the frame failed: {e.Message}");
            return null;
        }
    }
}
