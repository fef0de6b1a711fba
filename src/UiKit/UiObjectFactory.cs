namespace UiKit;

/// <summary>
/// Maps package item URLs to classes of ours: objects built from those items are made by the registered creators.
/// The map is the current host's.
/// </summary>
public static class UiObjectFactory
{
    /// <summary>The creators of one host.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, Func<UiComponent>> Creators = new(StringComparer.Ordinal);
    }

    private static Dictionary<string, Func<UiComponent>> Creators => UiHost.State<Registry>().Creators;

    public static void SetPackageItemExtension(string url, Func<UiComponent> creator) => Creators[url] = creator;

    public static void SetPackageItemExtension<T>(string url) where T : UiComponent, new() => Creators[url] = static () => new T();

    public static bool HasExtension(string url) => Creators.ContainsKey(url);

    public static void Clear() => Creators.Clear();

    /// <summary>A new, empty object for a component item: the registered class, or the item's base class.</summary>
    internal static UiComponent NewComponent(UiPackageItem item)
    {
        if (Creators.TryGetValue(item.Url, out var creator))
        {
            try { return creator(); }
            catch (Exception e) { Engine.Logging.EngineLog.Exception(e, $"[UiObjectFactory] creator of {item.Url} failed:"); }
        }
        return item.Extension switch
        {
            "button" => new UiButton(),
            "progressBar" => new UiProgressBar(),
            "comboBox" => new UiComboBox(),
            "list" => new UiList(),
            _ => new UiComponent(),
        };
    }
}
