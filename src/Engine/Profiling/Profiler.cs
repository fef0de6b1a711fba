using System.Runtime.CompilerServices;
using Engine.Logging;

namespace Engine.Profiling;

/// <summary>
/// The profiler of the current host. While <see cref="Enabled"/> and <see cref="EnableBinaryLog"/> are both on and
/// <see cref="LogFile"/> is set, every frame appends a record (frame number, unscaled frame time in seconds, managed
/// heap bytes) to the log file, after the header "PRFL" and a format version. The file is closed when either switch
/// goes off or the host quits. A file that cannot be written is logged and nothing is recorded.
/// </summary>
public static class Profiler
{
    public const int FormatVersion = 1;

    private sealed class State(EngineHost host)
    {
        public readonly EngineHost Host = host;
        public string? LogFile;
        public bool Enabled, BinaryLog;
        public BinaryWriter? Writer;
        public Action? OnFrame, OnQuit;
    }

    private static readonly ConditionalWeakTable<EngineHost, State> States = new();

    private static State Current => States.GetValue(EngineHost.Current, static h => new State(h));

    /// <summary>The binary log's path; changing it closes an open log.</summary>
    public static string? LogFile
    {
        get => Current.LogFile;
        set
        {
            var s = Current;
            if (s.LogFile == value) return;
            Close(s);
            s.LogFile = value;
            Refresh(s);
        }
    }

    public static bool Enabled
    {
        get => Current.Enabled;
        set { var s = Current; s.Enabled = value; Refresh(s); }
    }

    public static bool EnableBinaryLog
    {
        get => Current.BinaryLog;
        set { var s = Current; s.BinaryLog = value; Refresh(s); }
    }

    /// <summary>True while frames are being written to <see cref="LogFile"/>.</summary>
    public static bool IsRecording => Current.Writer is not null;

    private static void Refresh(State s)
    {
        bool want = s.Enabled && s.BinaryLog && !string.IsNullOrEmpty(s.LogFile);
        if (!want) { Close(s); return; }
        if (s.Writer is not null) return;
        try
        {
            var stream = new FileStream(s.LogFile!, FileMode.Create, FileAccess.Write, FileShare.Read);
            s.Writer = new BinaryWriter(stream);
            s.Writer.Write("PRFL"u8);
            s.Writer.Write(FormatVersion);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Error($"[Profiler] Cannot write the binary log '{s.LogFile}': {e.Message}");
            s.Writer = null;
            return;
        }
        s.OnFrame ??= () => WriteFrame(s);
        s.OnQuit ??= () => Close(s);
        s.Host.FrameEnded += s.OnFrame;
        s.Host.Quit += s.OnQuit;
    }

    private static void WriteFrame(State s)
    {
        if (s.Writer is null) return;
        try
        {
            s.Writer.Write(s.Host.Clock.FrameCount);
            s.Writer.Write(s.Host.Clock.UnscaledDeltaTime);
            s.Writer.Write(GC.GetTotalMemory(false));
        }
        catch (IOException e)
        {
            EngineLog.Error($"[Profiler] Writing the binary log '{s.LogFile}' failed: {e.Message}");
            Close(s);
        }
    }

    private static void Close(State s)
    {
        if (s.Writer is null) return;
        s.Host.FrameEnded -= s.OnFrame;
        s.Host.Quit -= s.OnQuit;
        try { s.Writer.Dispose(); }
        catch (IOException e) { EngineLog.Error($"[Profiler] Closing the binary log '{s.LogFile}' failed: {e.Message}"); }
        s.Writer = null;
    }
}
