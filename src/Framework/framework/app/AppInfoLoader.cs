/*
 * Turns a JSON text asset into an AppInfo record and keeps the result for the current run. Load
 * fetches the text, passes it to Parse and stores what comes back, while Parse stores nothing
 * itself. Until Load has run, Current holds Defaults.
 */
using System.Text.Json;
using Engine.Resources;

namespace OrbitCore;

/// <summary>Reads the application information preset "Preset/VersionMgr/AppInfo"; defaults when it is missing, empty or bad.</summary>
public sealed class AppInfoLoader
{
    private AppInfoLoader() { }

    // The values belong to the run: a new run starts from the defaults below.
    private static AppInfoLoader Run => RunSlot<AppInfoLoader>.GetOrMake(static () => new AppInfoLoader());

    public const string PresetPath = "Preset/VersionMgr/AppInfo";
    public const string DefaultAppName = "开发环境";
    public const string DefaultChannelName = "内网测试";
    public const string DefaultVersion = "0.0.0";

    public static readonly AppInfo Defaults = new(DefaultAppName, ChannelType.LocalDebug, DefaultChannelName, false, DefaultVersion, 0);

    public static AppInfo Current { get => Run.current; private set => Run.current = value; }

    public static AppInfo Load()
    {
        var text = Resources.Load<TextAsset>(PresetPath)?.Text;
        // Missing or blank text takes Defaults here without an error in the log; only text that
        // Parse rejects is logged.
        Current = string.IsNullOrWhiteSpace(text) ? Defaults : Parse(text);
        return Current;
    }

    public static AppInfo Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // An array or a bare number is valid JSON, so the root is checked before its
            // properties are read; the throw ends in the catch below, which returns Defaults.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            // Each field falls back alone: with AppName "X" and ChannelType "2" in quotes, the
            // name X is kept and the channel type becomes 0.
            return new AppInfo(
                String(root, "AppName", DefaultAppName),
                (ChannelType)Int(root, "ChannelType", 0),
                String(root, "ChannelName", DefaultChannelName),
                root.TryGetProperty("IsRelease", out var r) && r.ValueKind == JsonValueKind.True,
                String(root, "AppVersion", DefaultVersion),
                Int(root, "BundleVersionCode", 0));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            LogUtil.LogError("[AppInfoLoader]Bad application information preset: " + e.Message);
            return Defaults;
        }
    }

    private static string String(JsonElement root, string name, string fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    /// <summary>
    /// TryGetInt64 returns false for a fraction or a number beyond long, so 1.5 gives the fallback,
    /// not an exception.
    /// </summary>
    private static long Int(JsonElement root, string name, long fallback) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long n) ? n : fallback;

    private AppInfo current = Defaults;
}
