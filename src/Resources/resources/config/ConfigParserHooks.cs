using Engine.Platform;
using Engine.Resources;

namespace OrbitCore;

/// <summary>
/// Where configuration loading reads its files: built-in texts and the two download folders. The defaults use
/// the engine's built-in resources and the persistent data folder; tests and the resource manager may replace them.
/// </summary>
public static class ConfigParserHooks
{
    /// <summary>The text of a built-in resource by extension-less path, or null when there is none.</summary>
    public static Func<string, string?> LoadBuiltInText { get; set; } = ReadBuiltInFile;

    /// <summary>Releases a built-in text from the resource cache.</summary>
    public static Action<string> UnloadBuiltInText { get; set; } = static _ => { };

    /// <summary>Folder of downloaded client files when every server URL is secure; ends with "/".</summary>
    public static Func<string> WssConfigFolder { get; set; } = static () => PersistentConfigFolder() + "WssConfig/";

    /// <summary>Folder of downloaded client files otherwise; ends with "/".</summary>
    public static Func<string> ObsoleteConfigFolder { get; set; } = static () => PersistentConfigFolder() + "ObsoleteConfig/";

    private static string PersistentConfigFolder()
        => Application.PersistentDataPath.TrimEnd('/') + "/Data/Config/";

    /// <summary>The engine's built-in text by path; the engine logs a missing one.</summary>
    private static string? ReadBuiltInFile(string path) => Engine.Resources.Resources.Load<TextAsset>(path)?.Text;
}
