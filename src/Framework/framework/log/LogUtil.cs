using Engine.Logging;

namespace OrbitCore;

/// <summary>The framework's facade for error reports; every line begins with the reporting class's tag in brackets.</summary>
public static class LogUtil
{
    /// <summary>Stored for callers; no operation reads it.</summary>
    public static bool IsEnableLog { get; private set; } = true;

    /// <summary>Renders objects as JSON; stored for callers.</summary>
    public static Func<object?, string>? SerializeFunc { get; private set; }

    public static void EnableLog(bool isEnableLog, Func<object?, string>? serializeFunc)
    {
        IsEnableLog = isEnableLog;
        SerializeFunc = serializeFunc;
    }

    /// <summary>Writes the object to the engine log as an error, whatever <see cref="IsEnableLog"/> holds.</summary>
    public static void LogError(object? message) => EngineLog.Error(message?.ToString() ?? GameLog.NullText);

    /// <summary>Writes the composite-formatted text to the engine log as an error.</summary>
    public static void LogErrorFormat(string format, params object?[] args) => EngineLog.Error(string.Format(format, args));
}
