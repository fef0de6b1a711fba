using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Capture;

/// <summary>
/// Screenshots of the current host through its <see cref="EngineHost.Capture"/> backend. Window pixels: origin
/// top-left, y down. Failures are logged and reported by the operation, never as success.
/// </summary>
public static class ScreenCapture
{
    /// <summary>
    /// Writes the frame being drawn as a PNG at the end of this frame. A relative <paramref name="path"/> is taken
    /// under the persistent data folder. The operation completes then, with <see cref="ScreenshotOperation.Succeeded"/>.
    /// </summary>
    public static ScreenshotOperation CaptureScreenshot(string path) => EngineHost.Current.Captures.Request(path);

    /// <summary>The last drawn frame (RGBA), or null when the backend cannot read it back (logged).</summary>
    public static Texture? CaptureScreenshotAsTexture() => ReadFrame(EngineHost.Current, out _);

    /// <summary>
    /// RGB24 bytes (top row first) of <paramref name="rect"/> of the last drawn frame, rounded to whole pixels.
    /// Parts of the rectangle outside the frame read as black. Null when nothing can be read back (logged).
    /// Call it after drawing, from a routine that waited for the end of the frame.
    /// </summary>
    public static byte[]? ReadPixels(Rect rect)
    {
        int x0 = (int)MathF.Round(rect.X), y0 = (int)MathF.Round(rect.Y);
        int w = (int)MathF.Round(rect.Width), h = (int)MathF.Round(rect.Height);
        if (w <= 0 || h <= 0)
        {
            EngineLog.Error($"[ScreenCapture] ReadPixels: the rectangle {rect} is empty.");
            return null;
        }
        var frame = ReadFrame(EngineHost.Current, out _);
        if (frame is null) return null;
        return CopyRgb24(frame, x0, y0, w, h);
    }

    internal static byte[] CopyRgb24(Texture frame, int x0, int y0, int w, int h)
    {
        var result = new byte[w * h * 3];
        var src = frame.Pixels;
        for (int y = 0; y < h; y++)
        {
            int sy = y0 + y;
            if (sy < 0 || sy >= frame.Height) continue;
            for (int x = 0; x < w; x++)
            {
                int sx = x0 + x;
                if (sx < 0 || sx >= frame.Width) continue;
                int s = (sy * frame.Width + sx) * 4, d = (y * w + x) * 3;
                result[d] = src[s]; result[d + 1] = src[s + 1]; result[d + 2] = src[s + 2];
            }
        }
        return result;
    }

    internal static Texture? ReadFrame(EngineHost host, out string? error)
    {
        var backend = host.Capture;
        if (backend is null)
        {
            error = "this host has no capture backend";
            EngineLog.Error($"[ScreenCapture] Cannot read the frame: {error}.");
            return null;
        }
        try
        {
            var frame = backend.ReadFrame();
            error = frame is null ? "the capture backend returned no frame" : null;
            if (error is not null) EngineLog.Error($"[ScreenCapture] Cannot read the frame: {error}.");
            return frame;
        }
        catch (Exception e)
        {
            error = $"{e.GetType().Name}: {e.Message}";
            EngineLog.Error($"[ScreenCapture] Reading the frame failed: {error}");
            return null;
        }
    }
}
