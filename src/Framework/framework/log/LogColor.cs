using Engine.Logging;
using Engine.Platform;

namespace OrbitCore;

/// <summary>Sinks of <see cref="GameLog"/>: one engine log kind and colour name per level.</summary>
public static class LogColor
{
    private static bool? useColor;

    /// <summary>True only inside the editor on Windows; fixed at first use.</summary>
    public static bool UseColor => useColor ??= EngineHostPlatform() == RuntimePlatform.WindowsEditor;

    public static void Debug(string text) => EngineLog.Log(Wrap("aqua", text));
    public static void Info(string text) => EngineLog.Log(Wrap("lime", text));
    public static void Warn(string text) => EngineLog.Warning(Wrap("orange", text));
    public static void Error(string text) => EngineLog.Error(Wrap("red", text));

    public static string Wrap(string color, string text) => UseColor ? $"<color={color}>{text}</color>" : text;

    private static RuntimePlatform? EngineHostPlatform() =>
        Engine.EngineHost.HasCurrent ? Application.Platform : null;
}
