using Engine;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// Fonts by name, those of the current host. A font is added under its own name when that name is free and
/// under the alias when one is given and free; an existing entry is never replaced. Looking up an unknown plain
/// name creates (and registers) an empty dynamic font of that name.
/// </summary>
public static class UiFontRegistry
{
    /// <summary>The fonts and text measurer of one host.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, UiFont> Fonts = new(StringComparer.Ordinal);
        public ITextMeasurer Measurer = ApproximateTextMeasurer.Instance;
    }

    private static Registry Current => UiHost.State<Registry>();

    /// <summary>The text measurer layouts use; the stage sets it to its renderer's.</summary>
    public static ITextMeasurer Measurer
    {
        get => Current.Measurer;
        set => Current.Measurer = value;
    }

    internal static void SetMeasurer(EngineHost host, ITextMeasurer measurer) => host.GetState<Registry>().Measurer = measurer;

    public static void RegisterFont(UiFont font, string? alias = null)
    {
        var fonts = Current.Fonts;
        fonts.TryAdd(font.Name, font);
        if (!string.IsNullOrEmpty(alias)) fonts.TryAdd(alias, font);
    }

    public static void UnregisterFont(UiFont font)
    {
        var fonts = Current.Fonts;
        foreach (var key in fonts.Where(p => p.Value == font).Select(p => p.Key).ToList()) fonts.Remove(key);
    }

    public static bool Contains(string name) => Current.Fonts.ContainsKey(name);

    /// <summary>The font of that name; "ui://" names resolve to a package font item; unknown names get a new dynamic font.</summary>
    public static UiFont GetFont(string name)
    {
        var fonts = Current.Fonts;
        if (fonts.TryGetValue(name, out var f)) return f;
        if (name.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal))
        {
            var item = UiPackage.GetItemByUrl(name);
            if (item is { Type: UiPackageItemType.Font }) return GetFont(item.File ?? item.Name);
        }
        var font = new UiDynamicFont(name);
        fonts[name] = font;
        return font;
    }

    /// <summary>The engine font name to draw a toolkit font name with (the default font when empty).</summary>
    public static string ResolveEngineName(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = UiGlobalConfig.DefaultFont;
        if (string.IsNullOrEmpty(name)) return string.Empty;
        return Current.Fonts.TryGetValue(name, out var f) ? f.EngineFontName : name;
    }

    public static void Clear() => Current.Fonts.Clear();
}
