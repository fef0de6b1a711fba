namespace UiKit;

/// <summary>One item of a package: a component description, an image, a sound or a font.</summary>
public sealed class UiPackageItem
{
    internal UiPackageItem(UiPackage owner, string id, string name, UiPackageItemType type)
    {
        Owner = owner;
        Id = id;
        Name = name;
        Type = type;
    }

    public UiPackage Owner { get; }
    public string Id { get; }
    public string Name { get; }
    public UiPackageItemType Type { get; }
    /// <summary>"ui://" + package id + item id.</summary>
    public string Url => UiPackage.UrlPrefix + Owner.Id + Id;
    public float Width { get; internal set; }
    public float Height { get; internal set; }
    /// <summary>Clip name of a sound, engine font name of a font.</summary>
    public string? File { get; internal set; }
    /// <summary>Base class of a component item: "component", "button", "progressBar", "comboBox", "label".</summary>
    public string Extension { get; internal set; } = "component";
    public UiImageArt? Art { get; internal set; }
    /// <summary>Set once the item's texts were translated into the current language; cleared on a language switch.</summary>
    public bool Translated { get; set; }

    internal PackageJson.Item? Description;
    internal Dictionary<string, string>? TranslatedTexts;

    public override string ToString() => $"{Owner.Name}/{Name} ({Url})";
}
