/*
 * Gathers screenshot requests during a frame and serves them all from one readback when the frame
 * ends. Request resolves the path and queues an operation; Process empties the queue, reads and
 * encodes the frame once, then writes the same PNG bytes to each path and finishes each operation.
 * A request with an unusable path skips the queue and comes back already finished with its error.
 */
using Engine.Logging;

namespace Engine.Capture;

/// <summary>The screenshots of one host waiting for the end of the frame.</summary>
internal sealed class CaptureQueue(EngineHost host)
{
    private readonly List<ScreenshotOperation> _pending = new();

    public ScreenshotOperation Request(string path)
    {
        string full;
        try
        {
            // Throwing inside the try sends an empty path down the same logged failure route as a
            // malformed one.
            full = string.IsNullOrWhiteSpace(path)
                ? throw new ArgumentException("the path is empty")
                : System.IO.Path.GetFullPath(System.IO.Path.IsPathRooted(path) ? path : System.IO.Path.Combine(host.Application.PersistentDataPath, path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            var failed = new ScreenshotOperation(path ?? "");
            EngineLog.Error($"[ScreenCapture] Screenshot path '{path}' is not usable: {e.Message}");
            failed.Finish(e.Message);
            return failed;
        }
        var op = new ScreenshotOperation(full);
        _pending.Add(op);
        return op;
    }

    /// <summary>Writes the pending screenshots from one read of the frame; called at the end of the frame.</summary>
    public void Process()
    {
        if (_pending.Count == 0) return;
        // Copied and cleared first, so a request added while this batch runs waits for the next
        // call instead of changing the list being walked.
        var batch = _pending.ToArray();
        _pending.Clear();
        var frame = ScreenCapture.ReadFrame(host, out var readError);
        byte[]? png = null;
        string? encodeError = null;
        if (frame is not null)
        {
            try { png = PngEncoder.Encode(frame); }
            catch (Exception e) when (e is ArgumentException or IOException) { encodeError = e.Message; }
        }
        foreach (var op in batch)
        {
            // Without PNG bytes one of these two is set, so no operation can report success for a
            // file that was not written.
            string? error = readError ?? encodeError;
            if (png is not null) error = Write(op.Path, png);
            if (error is not null) EngineLog.Error($"[ScreenCapture] Screenshot '{op.Path}' was not written: {error}");
            op.Finish(error);
        }
    }

    /// <summary>
    /// Writes beside the target and then renames, so a failed write leaves an existing screenshot
    /// at the path intact. Returns null on success, otherwise the message.
    /// </summary>
    private static string? Write(string path, byte[] png)
    {
        var tmp = path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(tmp, png);
            File.Move(tmp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (Exception de) when (de is IOException or UnauthorizedAccessException) { }
            return e.Message;
        }
    }
}
