namespace Engine.Logging;

/// <summary>
/// The engine log. Every line goes to the console sink (unless muted) and to the
/// <see cref="MessageReceived"/> listeners; listeners may be called from any thread.
/// </summary>
public static class EngineLog
{
    /// <summary>Raised for every line: message, stack trace (may be empty), type.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    /// <summary>Where lines are written; stderr by default, null mutes the console.</summary>
    public static TextWriter? Console { get; set; } = System.Console.Error;

    /// <summary>Lowest type written to the console.</summary>
    public static LogType ConsoleLevel { get; set; } = LogType.Log;

    private static readonly object Gate = new();

    public static void Log(string message) => Write(message, string.Empty, LogType.Log);
    public static void Warning(string message) => Write(message, string.Empty, LogType.Warning);
    // The caller's frames without file and line: those would load the symbol reader and every program database, a few
    // megabytes and tens of milliseconds on the first error.
    public static void Error(string message) => Write(message, new System.Diagnostics.StackTrace(1, fNeedFileInfo: false).ToString(), LogType.Error);

    public static void Exception(Exception e, string? context = null)
    {
        var message = context is null ? $"{e.GetType().Name}: {e.Message}" : $"{context} {e.GetType().Name}: {e.Message}";
        Write(message, e.StackTrace ?? string.Empty, LogType.Exception);
    }

    public static void Write(string message, string stackTrace, LogType type)
    {
        var sink = Console;
        if (sink is not null && type >= ConsoleLevel)
        {
            lock (Gate)
            {
                sink.WriteLine(type switch
                {
                    LogType.Log => message,
                    LogType.Warning => "[warn] " + message,
                    LogType.Error => "[error] " + message,
                    _ => "[exception] " + message + (stackTrace.Length > 0 ? Environment.NewLine + stackTrace : ""),
                });
            }
        }
        var listeners = MessageReceived;
        if (listeners is null) return;
        foreach (var d in listeners.GetInvocationList())
        {
            try { ((Action<string, string, LogType>)d)(message, stackTrace, type); }
            catch (Exception e) { sink?.WriteLine("[error] log listener failed: " + e.Message); }
        }
    }
}
