using System.Text.Json;
using System.Xml;
using Engine.Logging;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// A loaded UI package: components, images, sounds and fonts addressed by id, name and URL
/// ("ui://" + package id + item id). The registry holds the current host's packages by name and by id; bad
/// input is logged and never throws.
/// </summary>
public sealed class UiPackage
{
    public const string UrlPrefix = "ui://";

    /// <summary>The packages added on one host.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, UiPackage> ByName = new(StringComparer.Ordinal);
        public readonly Dictionary<string, UiPackage> ById = new(StringComparer.Ordinal);
        public readonly List<UiPackage> All = new();
    }

    private readonly Dictionary<string, UiPackageItem> _itemsById = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UiPackageItem> _itemsByName = new(StringComparer.Ordinal);
    private readonly List<UiPackageItem> _items = new();
    private readonly List<IReadOnlyDictionary<string, string>> _dependencies = new();

    private UiPackage(string id, string name)
    {
        Id = id;
        Name = name;
    }

    public string Id { get; }
    public string Name { get; }
    public IReadOnlyList<UiPackageItem> Items => _items;
    /// <summary>Packages this one uses, each a map with "id" and "name".</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Dependencies => _dependencies;
    /// <summary>The generated atlas of the package's generated images, or null when it has none.</summary>
    public Texture? Atlas { get; private set; }

    // ---- registry ----

    private static Registry Packages => UiHost.State<Registry>();

    /// <summary>The packages added on the current host.</summary>
    public static IReadOnlyList<UiPackage> GetPackages() => Packages.All;
    public static UiPackage? GetByName(string name) => Packages.ByName.GetValueOrDefault(name);
    public static UiPackage? GetById(string id) => Packages.ById.GetValueOrDefault(id);

    /// <summary>
    /// Reads and loads a small package that uses every field, on any thread, into a package no host holds: the
    /// reader's metadata and the loader's code are then ready, and the first real packages read faster.
    /// </summary>
    public static void PrepareReader()
    {
        var desc = JsonSerializer.Deserialize<PackageJson.Package>(PackageWarmUp.Json, PackageJson.Options);
        if (desc?.Id is { } id) new UiPackage(id, desc.Name ?? id).Load(desc);
    }

    /// <summary>Adds a package from its JSON bytes under <paramref name="name"/>; an already added name returns that package.</summary>
    public static UiPackage? AddPackage(byte[]? data, string name)
    {
        var packages = Packages;
        if (packages.ByName.TryGetValue(name, out var existing)) return existing;
        if (data is null || data.Length == 0)
        {
            EngineLog.Error($"[UiPackage] package \"{name}\" has no data.");
            return null;
        }
        PackageJson.Package? desc;
        try { desc = JsonSerializer.Deserialize<PackageJson.Package>(data, PackageJson.Options); }
        catch (JsonException e)
        {
            EngineLog.Error($"[UiPackage] package \"{name}\" is not valid JSON: {e.Message}");
            return null;
        }
        if (desc is null || string.IsNullOrWhiteSpace(desc.Id))
        {
            EngineLog.Error($"[UiPackage] package \"{name}\" has no id.");
            return null;
        }
        if (packages.ById.TryGetValue(desc.Id, out var clash))
        {
            EngineLog.Error($"[UiPackage] package \"{name}\" has the id {desc.Id} of package \"{clash.Name}\".");
            return null;
        }
        var pkg = new UiPackage(desc.Id, name);
        if (desc.Name is not null && desc.Name != name) EngineLog.Warning($"[UiPackage] package \"{name}\" calls itself \"{desc.Name}\".");
        pkg.Load(desc);
        packages.ByName[name] = pkg;
        packages.ById[pkg.Id] = pkg;
        packages.All.Add(pkg);
        return pkg;
    }

    /// <summary>Removes a package by name; an unknown name is logged.</summary>
    public static bool RemovePackage(string name)
    {
        var packages = Packages;
        if (!packages.ByName.Remove(name, out var pkg))
        {
            EngineLog.Error($"[UiPackage] cannot remove package \"{name}\": it was not added.");
            return false;
        }
        packages.ById.Remove(pkg.Id);
        packages.All.Remove(pkg);
        return true;
    }

    public static void RemoveAllPackages()
    {
        var packages = Packages;
        packages.ByName.Clear();
        packages.ById.Clear();
        packages.All.Clear();
    }

    /// <summary>Loads the translated texts (XML) applied to components built from now on.</summary>
    public static void SetStringsSource(XmlDocument document) => UiTranslationTable.LoadTranslationStrings(document);

    /// <summary>Clears the translated mark of every item, so components are translated again when built.</summary>
    public static void ClearTranslatedMarks()
    {
        foreach (var p in Packages.All)
            foreach (var i in p._items) i.Translated = false;
    }

    // ---- items ----

    public UiPackageItem? GetItem(string id) => _itemsById.GetValueOrDefault(id);
    public UiPackageItem? GetItemByName(string name) => _itemsByName.GetValueOrDefault(name);

    /// <summary>The URL of an item by name, or null.</summary>
    public string? GetItemUrl(string itemName) => GetItemByName(itemName)?.Url;

    /// <summary>The URL of an item by package and item name, or null.</summary>
    public static string? GetItemUrl(string packageName, string itemName) => GetByName(packageName)?.GetItemUrl(itemName);

    /// <summary>The item of a "ui://&lt;package id&gt;&lt;item id&gt;" or "ui://&lt;package name&gt;/&lt;item name&gt;" URL, or null.</summary>
    public static UiPackageItem? GetItemByUrl(string? url)
    {
        if (url is null || !url.StartsWith(UrlPrefix, StringComparison.Ordinal)) return null;
        var rest = url.AsSpan(UrlPrefix.Length);
        int slash = rest.IndexOf('/');
        if (slash >= 0) return GetByName(rest[..slash].ToString())?.GetItemByName(rest[(slash + 1)..].ToString());
        foreach (var p in Packages.All)
        {
            if (rest.Length > p.Id.Length && rest.StartsWith(p.Id, StringComparison.Ordinal)
                && p._itemsById.TryGetValue(rest[p.Id.Length..].ToString(), out var item)) return item;
        }
        return null;
    }

    // ---- objects ----

    /// <summary>Builds an object of a component (or image) of a package; null (logged) when either is unknown.</summary>
    public static UiObject? CreateObject(string packageName, string itemName)
    {
        var pkg = GetByName(packageName);
        if (pkg is null)
        {
            EngineLog.Error($"[UiPackage] cannot create \"{itemName}\": no package \"{packageName}\".");
            return null;
        }
        return pkg.CreateObject(itemName);
    }

    public UiObject? CreateObject(string itemName)
    {
        var item = GetItemByName(itemName);
        if (item is null)
        {
            EngineLog.Error($"[UiPackage] package \"{Name}\" has no item \"{itemName}\".");
            return null;
        }
        return CreateObject(item);
    }

    public static UiObject? CreateObjectFromUrl(string url)
    {
        var item = GetItemByUrl(url);
        if (item is null)
        {
            EngineLog.Error($"[UiPackage] no item for URL \"{url}\".");
            return null;
        }
        return item.Owner.CreateObject(item);
    }

    public UiObject? CreateObject(UiPackageItem item)
    {
        try
        {
            switch (item.Type)
            {
                case UiPackageItemType.Component: return UiPackageBuilder.BuildComponent(item, 0);
                case UiPackageItemType.Image:
                    var img = new UiImage { Art = item.Art, Name = item.Name, DisplayName = item.Name, PackageItem = item };
                    img.SetSize(item.Width, item.Height);
                    return img;
                default:
                    EngineLog.Error($"[UiPackage] item {item} is a {item.Type}, not something to show.");
                    return null;
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"[UiPackage] building {item} failed:");
            return null;
        }
    }

    // ---- loading ----

    private void Load(PackageJson.Package desc)
    {
        if (desc.Dependencies is not null)
            foreach (var d in desc.Dependencies)
                _dependencies.Add(new Dictionary<string, string> { ["id"] = d.Id ?? "", ["name"] = d.Name ?? "" });
        var generated = new List<(UiPackageItem, PackageJson.Generated)>();
        foreach (var it in desc.Items ?? new List<PackageJson.Item>())
        {
            if (string.IsNullOrWhiteSpace(it.Id) || string.IsNullOrWhiteSpace(it.Name))
            {
                EngineLog.Warning($"[UiPackage] package \"{Name}\": an item without id or name is skipped.");
                continue;
            }
            if (_itemsById.ContainsKey(it.Id))
            {
                EngineLog.Warning($"[UiPackage] package \"{Name}\": duplicate item id {it.Id} skipped.");
                continue;
            }
            var type = (it.Type ?? "").ToLowerInvariant() switch
            {
                "component" => UiPackageItemType.Component,
                "image" => UiPackageItemType.Image,
                "sound" => UiPackageItemType.Sound,
                "font" => UiPackageItemType.Font,
                _ => UiPackageItemType.Misc,
            };
            if (type == UiPackageItemType.Misc) EngineLog.Warning($"[UiPackage] package \"{Name}\": item {it.Name} has unknown type \"{it.Type}\".");
            var item = new UiPackageItem(this, it.Id, it.Name, type)
            {
                Width = it.Width,
                Height = it.Height,
                File = it.File,
                Extension = it.Extension ?? "component",
                Description = it,
            };
            if (type == UiPackageItemType.Image)
            {
                if (it.Generate is not null) generated.Add((item, it.Generate));
                else item.Art = new UiImageArt(it.Width, it.Height, UiPackageBuilder.ReadShapes(it.Shapes, Name, it.Name));
            }
            _items.Add(item);
            _itemsById[item.Id] = item;
            _itemsByName.TryAdd(item.Name, item);
        }
        if (generated.Count > 0) Atlas = UiAtlasBuilder.Build(Name, generated);
    }

    public override string ToString() => $"UiPackage({Name}, {Id})";
}
