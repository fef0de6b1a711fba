/*
 * Filters diagnostic messages by level and passes those that qualify to LogColor as one text. Each
 * level has a joining method, which strings its arguments together with blanks, and a Format
 * method, which uses string.Format. Both test the threshold before building the text, so a
 * suppressed call costs no formatting. The threshold lives in a per-run slot rather than a static
 * field.
 */
namespace OrbitCore;

/// <summary>Leveled diagnostic log: joins a message and its arguments with single blanks, "Null" for null values.</summary>
public sealed class GameLog
{
    public const string NullText = "Null";

    private LogLevel level = LogLevel.All;

    private GameLog() { }

    /// <summary>The lowest level that is written, a value of the run; between runs and before the first one, every level.</summary>
    public static LogLevel Level
    {
        // Reading does not create the slot's instance; only the setter does, so without one the
        // answer is LogLevel.All.
        get => RunSlot<GameLog>.Find()?.level ?? LogLevel.All;
        set => RunSlot<GameLog>.GetOrMake(static () => new GameLog()).level = value;
    }

    /// <summary>
    /// Relies on LogLevel values rising with severity; a message exactly at the threshold is
    /// written.
    /// </summary>
    public static bool IsEnabled(LogLevel level) => level >= Level;

    public static void Debug(object? message, params object?[]? args)
    {
        if (IsEnabled(LogLevel.Debug)) LogColor.Debug(JoinMessage(message, args));
    }

    public static void Info(object? message, params object?[]? args)
    {
        if (IsEnabled(LogLevel.Info)) LogColor.Info(JoinMessage(message, args));
    }

    public static void Warn(object? message, params object?[]? args)
    {
        if (IsEnabled(LogLevel.Warn)) LogColor.Warn(JoinMessage(message, args));
    }

    public static void Error(object? message, params object?[]? args)
    {
        if (IsEnabled(LogLevel.Error)) LogColor.Error(JoinMessage(message, args));
    }

    public static void DebugFormat(string format, params object?[] args)
    {
        // A format that names a missing argument throws FormatException, but only when the level
        // is enabled.
        if (IsEnabled(LogLevel.Debug)) LogColor.Debug(string.Format(format, args));
    }

    public static void InfoFormat(string format, params object?[] args)
    {
        if (IsEnabled(LogLevel.Info)) LogColor.Info(string.Format(format, args));
    }

    public static void WarnFormat(string format, params object?[] args)
    {
        if (IsEnabled(LogLevel.Warn)) LogColor.Warn(string.Format(format, args));
    }

    public static void ErrorFormat(string format, params object?[] args)
    {
        if (IsEnabled(LogLevel.Error)) LogColor.Error(string.Format(format, args));
    }

    public static string JoinMessage(object? message, object?[]? args)
    {
        var first = message?.ToString() ?? NullText;
        // A lone null literal arrives as a null array rather than as one null element, so
        // Info("x", null) still gives "x Null".
        if (args is null) return first + " " + NullText;
        // Without arguments the message is returned as it is, with no trailing blank.
        if (args.Length == 0) return first;
        return string.Join(" ", ToTextArray(first, args));
    }

    public static string[] ToTextArray(string first, object?[] args)
    {
        // One slot more than the arguments, with the message in front: "hp" with 3 and null
        // becomes "hp", "3", "Null", which JoinMessage turns into "hp 3 Null".
        var result = new string[args.Length + 1];
        result[0] = first;
        for (int i = 0; i < args.Length; i++) result[i + 1] = args[i]?.ToString() ?? NullText;
        return result;
    }
}
