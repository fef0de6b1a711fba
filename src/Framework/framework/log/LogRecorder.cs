using Engine.Logging;

namespace OrbitCore;

/// <summary>
/// Keeps the most recent log lines of the run (any thread may log) for the in-game log viewer. The oldest line
/// gives way once <see cref="Capacity"/> lines are kept.
/// </summary>
public sealed class LogRecorder : IDisposable
{
    public const int DefaultCapacity = 1000;

    /// <summary>One kept line: its text, level and the real time it was logged at.</summary>
    public readonly record struct Line(string Message, LogType Type, DateTime Time);

    private readonly Line[] lines;
    private readonly object gate = new();
    private int start, count, version;
    private bool listening;

    public LogRecorder(int capacity = DefaultCapacity)
    {
        lines = new Line[Math.Max(1, capacity)];
        EngineLog.MessageReceived += OnMessage;
        listening = true;
    }

    public int Capacity => lines.Length;

    /// <summary>Changes with every kept or cleared line, so a view redraws only when there is something new.</summary>
    public int Version { get { lock (gate) return version; } }

    public int Count { get { lock (gate) return count; } }

    /// <summary>The kept lines of at least <paramref name="minimum"/> (errors include exceptions), oldest first.</summary>
    public List<Line> Snapshot(LogType minimum = LogType.Log)
    {
        lock (gate)
        {
            var result = new List<Line>(count);
            for (int i = 0; i < count; i++)
            {
                var line = lines[(start + i) % lines.Length];
                if (line.Type >= minimum) result.Add(line);
            }
            return result;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            Array.Clear(lines);
            start = count = 0;
            version++;
        }
    }

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        lock (gate)
        {
            int at = (start + count) % lines.Length;
            lines[at] = new Line(message, type, DateTime.Now);
            if (count < lines.Length) count++;
            else start = (start + 1) % lines.Length;
            version++;
        }
    }

    public void Dispose()
    {
        if (!listening) return;
        listening = false;
        EngineLog.MessageReceived -= OnMessage;
    }
}
