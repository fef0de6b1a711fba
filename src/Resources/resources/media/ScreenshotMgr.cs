using System.Collections;
using Engine.Capture;
using Engine.Core;
using Engine.Routines;

namespace OrbitCore;

/// <summary>
/// Saves the screen as "Screenshot.png": through the engine's screen capture, or by reading the design-sized
/// rectangle at the screen origin and writing the PNG beside the application's data folder.
/// </summary>
public sealed class ScreenshotMgr : BaseMonoMgr<ScreenshotMgr>
{
    public const string AssetsFolderName = "Assets";

    private readonly string fileName = "Screenshot.png";
    private readonly int captureX = 0;
    private readonly int captureY = 0;
    private readonly int captureWidth = AppConst.DesignResolution.Width;
    private readonly int captureHeight = AppConst.DesignResolution.Height;

    public string FileName => fileName;
    public int CaptureWidth => captureWidth;
    public int CaptureHeight => captureHeight;

    /// <summary>Writes the whole screen under the engine's place for captures at the end of this frame.</summary>
    public void CaptureScreenshot() => StartRoutine(CaptureTask());

    /// <summary>Reads the capture rectangle at the end of this frame and writes it to <see cref="CustomCapturePath"/>.</summary>
    public void CustomCaptureScreenshot() => StartRoutine(CustomCaptureTask());

    /// <summary>
    /// The data path without its last folder when that folder is named "Assets" (no other occurrence is touched),
    /// then "/" and the file name.
    /// </summary>
    public static string CustomCapturePath(string dataPath, string fileName)
    {
        var folder = dataPath.TrimEnd('/', '\\');
        int cut = folder.LastIndexOfAny(['/', '\\']);
        var last = cut < 0 ? folder : folder[(cut + 1)..];
        if (last == AssetsFolderName) folder = cut < 0 ? "" : folder[..cut];
        return folder.Length == 0 && cut >= 0 ? "/" + fileName : folder + "/" + fileName;
    }

    private IEnumerator CaptureTask()
    {
        yield return WaitForEndOfFrame.Instance;
        ScreenCapture.CaptureScreenshot(fileName);
    }

    private IEnumerator CustomCaptureTask()
    {
        yield return WaitForEndOfFrame.Instance;
        var rgb = ScreenCapture.ReadPixels(new Rect(captureX, captureY, captureWidth, captureHeight));
        if (rgb is null)
        {
            LogUtil.LogError("[ScreenshotMgr]The frame could not be read; no screenshot was written.");
            yield break;
        }
        var path = CustomCapturePath(Engine.Platform.Application.DataPath, fileName);
        var tmp = path + ".tmp";
        try
        {
            File.WriteAllBytes(tmp, PngEncoder.EncodeRgb24(rgb, captureWidth, captureHeight));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogUtil.LogError("[ScreenshotMgr]Writing " + path + " failed: " + e.Message);
            try { File.Delete(tmp); } catch (Exception de) when (de is IOException or UnauthorizedAccessException) { }
        }
    }
}
