using System.Globalization;
using System.Numerics;

namespace Desktop;

/// <summary>
/// A scripted pointer for tests: lines "FRAME X Y down|up" (window pixels, frames in increasing order, '#'
/// starts a comment). From a step's frame on, the pointer is at that place in that state; before the first
/// step the mouse is read.
/// </summary>
public sealed class PointerScript
{
    private readonly int[] _frames;
    private readonly (Vector2 Position, bool Pressed)[] _states;

    private PointerScript(List<int> frames, List<(Vector2, bool)> states)
    {
        _frames = frames.ToArray();
        _states = states.ToArray();
    }

    public int Count => _frames.Length;

    /// <summary>The scripted pointer at <paramref name="frame"/>, or null before the first step.</summary>
    public (Vector2 Position, bool Pressed)? At(int frame)
    {
        int i = Array.BinarySearch(_frames, frame);
        if (i < 0) i = ~i - 1;
        else while (i + 1 < _frames.Length && _frames[i + 1] == frame) i++;
        return i < 0 ? null : _states[i];
    }

    /// <summary>Parses the script text; on failure <paramref name="error"/> names the line and what is wrong.</summary>
    public static bool TryParse(string text, out PointerScript? script, out string error)
    {
        script = null;
        error = "";
        var frames = new List<int>();
        var states = new List<(Vector2, bool)>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            if (parts.Length != 4
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                || parts[3] is not ("down" or "up"))
            {
                error = $"line {n + 1}: expected 'FRAME X Y down|up', not '{lines[n].Trim()}'.";
                return false;
            }
            if (frames.Count > 0 && frame < frames[^1])
            {
                error = $"line {n + 1}: frame {frame} comes before frame {frames[^1]}.";
                return false;
            }
            frames.Add(frame);
            states.Add((new Vector2(x, y), parts[3] == "down"));
        }
        script = new PointerScript(frames, states);
        return true;
    }
}
