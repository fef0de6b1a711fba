using Engine.Logging;

namespace OrbitCore;

/// <summary>The framework's facade for error reports; every line begins with the reporting class's tag in brackets.</summary>
public sealed class LogUtil
{
    private bool isEnableLog = true;
    private Func<object?, string>? serializeFunc;

    private LogUtil() { }

    /// <summary>Stored for callers, a value of the run; no operation reads it.</summary>
    public static bool IsEnableLog => RunSlot<LogUtil>.Find()?.isEnableLog ?? true;

    /// <summary>Renders objects as JSON; stored for callers, a value of the run.</summary>
    public static Func<object?, string>? SerializeFunc => RunSlot<LogUtil>.Find()?.serializeFunc;

    public static void EnableLog(bool isEnableLog, Func<object?, string>? serializeFunc)
    {
        var run = RunSlot<LogUtil>.GetOrMake(static () => new LogUtil());
        run.isEnableLog = isEnableLog;
        run.serializeFunc = serializeFunc;
    }

    /// <summary>Writes the object to the engine log as an error, whatever <see cref="IsEnableLog"/> holds.</summary>
    public static void LogError(object? message) => EngineLog.Error(message?.ToString() ?? GameLog.NullText);

    /// <summary>Writes the composite-formatted text to the engine log as an error.</summary>
    public static void LogErrorFormat(string format, params object?[] args) => EngineLog.Error(string.Format(format, args));
}
