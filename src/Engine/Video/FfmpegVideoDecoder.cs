using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Engine.Video;

/// <summary>
/// Decodes the picture of a video file to RGBA frames with the <c>ffmpeg</c> program (Debian package "ffmpeg"):
/// <c>ffprobe</c> reads the size and frame rate, then <c>ffmpeg</c> writes raw frames into a pipe that a
/// background thread reads. Sound is never decoded. At most <see cref="QueuedFrames"/> frames wait decoded, so
/// the decoder runs only a little ahead of the picture shown. The programs get their arguments one by one,
/// never through a shell.
/// </summary>
public sealed class FfmpegVideoDecoder : IDisposable
{
    public const int QueuedFrames = 4;
    public const string MissingProgramText = "the ffmpeg program is not installed (Debian: apt-get install ffmpeg)";

    /// <summary>The programs run, by name on the PATH or by path; a test points them elsewhere to act out a missing install.</summary>
    public static string FfmpegProgram = "ffmpeg";
    public static string FfprobeProgram = "ffprobe";

    /// <summary>One decoded picture, shown from <see cref="Time"/> seconds into the video.</summary>
    public sealed record Frame(byte[] Rgba, double Time);

    // The "file:" prefix keeps any name a plain file: never an option, a protocol or a list of inputs.
    private readonly string _input;
    private readonly BlockingCollection<Frame> _frames = new(QueuedFrames);
    private readonly ConcurrentBag<byte[]> _spare = new();
    private readonly CancellationTokenSource _stop = new();
    private Process? _process;
    private volatile string? _error;
    private volatile bool _ready, _ended;

    public FfmpegVideoDecoder(string path) => _input = "file:" + Path.GetFullPath(path);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public double FrameRate { get; private set; }

    /// <summary>The size and frame rate are known and frames are being decoded.</summary>
    public bool IsReady => _ready;
    /// <summary>Every frame has been decoded (they may still wait in the queue).</summary>
    public bool IsEnded => _ended;
    /// <summary>Why decoding failed; null while it has not.</summary>
    public string? Error => _error;

    /// <summary>Starts probing and decoding on a background thread.</summary>
    public void Start() => new Thread(Run) { IsBackground = true, Name = "ffmpeg video decoder" }.Start();

    /// <summary>The next decoded frame, without waiting; false when none is decoded yet.</summary>
    public bool TryTake(out Frame? frame) => _frames.TryTake(out frame);

    /// <summary>Hands the pixel buffer of a shown frame back for reuse.</summary>
    public void Recycle(Frame frame)
    {
        if (frame.Rgba.Length == Width * Height * 4) _spare.Add(frame.Rgba);
    }

    private void Run()
    {
        try
        {
            if (!Probe()) return;
            _ready = true;
            Decode();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Fail(e is Win32Exception ? MissingProgramText : e.GetType().Name + ": " + e.Message);
        }
        catch (OperationCanceledException) { }
        finally
        {
            _ended = true;
            _frames.CompleteAdding();
        }
    }

    private bool Probe()
    {
        var info = Program(FfprobeProgram, "-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height,r_frame_rate",
            "-of", "csv=p=0", _input);
        using var probe = Process.Start(info) ?? throw new Win32Exception("ffprobe did not start");
        var errors = probe.StandardError.ReadToEndAsync();
        string output = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        var fields = output.Trim().Split('\n')[0].Trim().Split(',');
        if (probe.ExitCode != 0 || fields.Length < 3
            || !int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w <= 0 || h <= 0 || w > 8192 || h > 8192)
        {
            string reason = FirstLine(errors.Result);
            Fail(reason.Length > 0 ? "ffprobe: " + reason : "the file holds no picture that ffmpeg can read");
            return false;
        }
        Width = w;
        Height = h;
        FrameRate = ParseRate(fields[2]);
        return true;
    }

    private void Decode()
    {
        if (_stop.IsCancellationRequested) return;
        var info = Program(FfmpegProgram, "-v", "error", "-nostdin", "-i", _input, "-an", "-map", "0:v:0",
            "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1");
        var process = Process.Start(info) ?? throw new Win32Exception("ffmpeg did not start");
        _process = process;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.BaseStream;
        int size = Width * Height * 4;
        for (long index = 0; ; index++)
        {
            var buffer = _spare.TryTake(out var reused) ? reused : new byte[size];
            if (!ReadFull(output, buffer)) break;
            _frames.Add(new Frame(buffer, index / FrameRate), _stop.Token);
        }
        process.WaitForExit();
        if (process.ExitCode != 0 && !_stop.IsCancellationRequested)
            Fail("ffmpeg: " + FirstLine(errors.Result));
    }

    private bool ReadFull(Stream stream, byte[] buffer)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }

    private void Fail(string reason) => _error ??= reason;

    private static ProcessStartInfo Program(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            CreateNoWindow = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>"25/1", "30000/1001" or "24"; 25 when the text names no positive rate.</summary>
    public static double ParseRate(string text)
    {
        var parts = text.Trim().Split('/');
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double num)) return 25;
        double den = 1;
        if (parts.Length > 1 && !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out den)) return 25;
        double rate = den > 0 ? num / den : 0;
        return rate is > 0 and < 1000 ? rate : 25;
    }

    private static string FirstLine(string text)
    {
        text = text.Trim();
        int end = text.IndexOf('\n');
        return (end < 0 ? text : text[..end]).Trim();
    }

    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        try { if (_process is { HasExited: false } p) p.Kill(); }
        catch (InvalidOperationException) { }
        catch (Win32Exception) { }
        // Unblocks a reader waiting to add a frame; the queue is left to the collector.
        while (_frames.TryTake(out _)) { }
    }
}
