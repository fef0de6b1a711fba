namespace OrbitCore;

/// <summary>The folder packing table of the asset build, and the shared bundles of the shared folders.</summary>
public static class AssetPackRule
{
    public static readonly IReadOnlyList<(string Folder, AssetPackMode Mode)> Folders =
    [
        ("Anim/", AssetPackMode.Multi_Group),
        ("Atlas/", AssetPackMode.Multi_Group),
        ("Audio/", AssetPackMode.Alone_ObjPath),
        ("Data/", AssetPackMode.Multi_Group),
        ("Effect/", AssetPackMode.Alone_SecFolderPath),
        ("Frames/", AssetPackMode.Alone_SecFolderPath),
        ("DynamicFont/", AssetPackMode.Single_Group),
        ("Module/", AssetPackMode.Multi_Group),
        ("Shapel/", AssetPackMode.Multi_Group),
        ("Skeleton/", AssetPackMode.Alone_SecFolderPath),
        ("Sprite/", AssetPackMode.Alone_ObjPath),
        ("Texture/", AssetPackMode.Alone_ObjPath),
        ("Video/", AssetPackMode.Alone_ObjPath),
        ("Shader/", AssetPackMode.OneShared),
        ("Material/", AssetPackMode.OneShared),
        ("StaticFont/", AssetPackMode.OneShared),
        ("EffectLib/", AssetPackMode.OneShared),
    ];

    public static readonly IReadOnlyDictionary<string, string> SharedBundles = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Shader/"] = "shared/staticshared",
        ["Material/"] = "shared/staticshared",
        ["StaticFont/"] = "shared/staticshared",
        ["EffectLib/"] = "shared/effectlibshared",
    };

    /// <summary>The mode of the first folder that begins the name, or null.</summary>
    public static AssetPackMode? GetMode(string name)
    {
        foreach (var (folder, mode) in Folders)
            if (name.StartsWith(folder, StringComparison.Ordinal)) return mode;
        return null;
    }
}
