/*
 * Counts frames through the host's FrameEnded event and, once the limit is reached, writes any
 * requested screenshot before asking the host to quit. The headless loop creates it before
 * starting the host, reads Failed after the loop ends, and disposes it to unsubscribe.
 */
using Engine.Capture;
using Engine.Logging;

namespace Engine.Desktop;

/// <summary>
/// Ends a run after a set number of frames, taking the screenshot at the end of the last one.
/// A screenshot that cannot be taken or written marks the run as failed.
/// </summary>
internal sealed class FrameBudget : IDisposable
{
    private readonly EngineHost _host;
    private readonly int? _frames;
    private readonly string? _screenshotPath;
    private int _count;

    public FrameBudget(EngineHost host, DesktopRunOptions options)
    {
        _host = host;
        _frames = options.Frames;
        _screenshotPath = options.ScreenshotPath;
        host.FrameEnded += OnFrameEnded;
    }

    /// <summary>
    /// Stays false when no screenshot was requested or the run ended before its limit.
    /// </summary>
    public bool Failed { get; private set; }
    public int FramesRun => _count;

    private void OnFrameEnded()
    {
        _count++;
        // A null limit never ends the run; with 3, counts 1 and 2 return here and the third frame
        // goes on.
        if (_frames is not { } n || _count < n) return;
        if (_screenshotPath is not null) Failed = !WriteScreenshot(_screenshotPath);
        _host.RequestQuit();
    }

    private bool WriteScreenshot(string path)
    {
        var frame = _host.Capture?.ReadFrame();
        if (frame is null)
        {
            EngineLog.Error("[Screenshot] The frame could not be read back.");
            return false;
        }
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Writing beside the destination and then moving keeps an earlier screenshot intact if
            // the write fails halfway.
            var temp = full + ".tmp";
            File.WriteAllBytes(temp, PngEncoder.Encode(frame));
            File.Move(temp, full, overwrite: true);
            EngineLog.Log($"[Screenshot] {frame.Width}x{frame.Height} written to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"[Screenshot] Writing '{path}' failed: {e.Message}");
            return false;
        }
    }

    public void Dispose() => _host.FrameEnded -= OnFrameEnded;
}
