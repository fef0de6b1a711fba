namespace UiKit;

/// <summary>Kinds of package items.</summary>
public enum UiPackageItemType
{
    Component,
    Image,
    Sound,
    Font,
    Misc,
}
