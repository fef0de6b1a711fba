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

    private readonly Line[] _lines;
    private readonly object _lock = new();
    private int _start, _count, _version;
    private bool _listening;

    public LogRecorder(int capacity = DefaultCapacity)
    {
        _lines = new Line[Math.Max(1, capacity)];
        EngineLog.MessageReceived += OnMessage;
        _listening = true;
    }

    public int Capacity => _lines.Length;

    /// <summary>Changes with every kept or cleared line, so a view redraws only when there is something new.</summary>
    public int Version { get { lock (_lock) return _version; } }

    public int Count { get { lock (_lock) return _count; } }

    /// <summary>The kept lines of at least <paramref name="minimum"/> (errors include exceptions), oldest first.</summary>
    public List<Line> Snapshot(LogType minimum = LogType.Log)
    {
        lock (_lock)
        {
            var result = new List<Line>(_count);
            for (int i = 0; i < _count; i++)
            {
                var line = _lines[(_start + i) % _lines.Length];
                if (line.Type >= minimum) result.Add(line);
            }
            return result;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            Array.Clear(_lines);
            _start = _count = 0;
            _version++;
        }
    }

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        lock (_lock)
        {
            int at = (_start + _count) % _lines.Length;
            _lines[at] = new Line(message, type, DateTime.Now);
            if (_count < _lines.Length) _count++;
            else _start = (_start + 1) % _lines.Length;
            _version++;
        }
    }

    public void Dispose()
    {
        if (!_listening) return;
        _listening = false;
        EngineLog.MessageReceived -= OnMessage;
    }
}
