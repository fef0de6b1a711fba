using System.Globalization;
using System.Numerics;
using Engine.Desktop;

namespace Desktop;

/// <summary>
/// A scripted pointer for tests: lines "FRAME X Y down|up" (window pixels, frames in increasing order, '#'
/// starts a comment). From a step's frame on, the pointer is at that place in that state; before the first
/// step the mouse is read. A line "FRAME X Y wheel N" moves the pointer there, keeps the button as it was, and
/// turns the wheel by N notches in that frame (N above 0 rolls up, towards the start of a list).
/// </summary>
public sealed class PointerScript
{
    /// <summary>The largest script file read, in bytes: far above any test's script, far below what exhausts memory.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly int[] _frames;
    private readonly Step[] _steps;

    private readonly record struct Step(Vector2 Position, bool Pressed, float Wheel);

    private PointerScript(List<int> frames, List<Step> steps)
    {
        _frames = frames.ToArray();
        _steps = steps.ToArray();
    }

    public int Count => _frames.Length;

    /// <summary>The scripted pointer at <paramref name="frame"/>, or null before the first step.</summary>
    public PointerSample? At(int frame)
    {
        int i = Array.BinarySearch(_frames, frame);
        if (i < 0) i = ~i - 1;
        else while (i + 1 < _frames.Length && _frames[i + 1] == frame) i++;
        if (i < 0) return null;
        float wheel = 0;
        for (int k = i; k >= 0 && _frames[k] == frame; k--) wheel += _steps[k].Wheel;
        return new PointerSample(_steps[i].Position, _steps[i].Pressed, new Vector2(0, wheel));
    }

    /// <summary>
    /// Reads and parses the script file at <paramref name="path"/>, reading no more than <see cref="MaxBytes"/> and one
    /// byte; on failure <paramref name="error"/> says what is wrong.
    /// </summary>
    public static bool TryLoad(string path, out PointerScript? script, out string error)
    {
        script = null;
        // Read in pieces up to one byte past the limit: a small script costs a small buffer, an endless file stops there.
        var read = new MemoryStream();
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            var piece = new byte[16 * 1024];
            int n;
            while (read.Length <= MaxBytes && (n = stream.Read(piece, 0, (int)Math.Min(piece.Length, MaxBytes + 1 - read.Length))) > 0)
                read.Write(piece, 0, n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot be read: {e.Message}";
            return false;
        }
        if (read.Length > MaxBytes)
        {
            error = $"is larger than {MaxBytes / (1 << 20)} MiB, which no script of pointer steps needs: '{path}'.";
            return false;
        }
        read.Position = 0;
        using var reader = new StreamReader(read, detectEncodingFromByteOrderMarks: true);
        return TryParse(reader.ReadToEnd(), out script, out error);
    }

    /// <summary>Parses the script text; on failure <paramref name="error"/> names the line and what is wrong.</summary>
    public static bool TryParse(string text, out PointerScript? script, out string error)
    {
        script = null;
        error = "";
        var frames = new List<int>();
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            float notches = 0;
            bool wheel = parts.Length == 5 && parts[3] == "wheel";
            if (!(parts.Length == 4 && parts[3] is "down" or "up") && !wheel
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                || wheel && (!float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out notches) || !float.IsFinite(notches)))
            {
                error = $"line {n + 1}: expected 'FRAME X Y down|up' or 'FRAME X Y wheel N', not '{lines[n].Trim()}'.";
                return false;
            }
            if (frames.Count > 0 && frame < frames[^1])
            {
                error = $"line {n + 1}: frame {frame} comes before frame {frames[^1]}.";
                return false;
            }
            bool pressed = wheel ? steps.Count > 0 && steps[^1].Pressed : parts[3] == "down";
            frames.Add(frame);
            steps.Add(new Step(new Vector2(x, y), pressed, notches));
        }
        script = new PointerScript(frames, steps);
        return true;
    }
}
