namespace OrbitCore;

/// <summary>The file extension that an asset name gets from its folder, and the platform folder of the bundles.</summary>
public static class BundleDirRule
{
    public const string PlatformFolder = "Android";

    private static readonly List<(string Folder, string Extension)> Rules = [("Effect", ".shapel"), ("Shapel", ".shapel")];

    public static void AddRule(string folder, string extension) => Rules.Add((folder, extension));

    /// <summary>The extension of the first rule whose folder and "/" begin the name; otherwise "".</summary>
    public static string GetExtension(string name)
    {
        foreach (var (folder, extension) in Rules)
            if (name.Length > folder.Length && name[folder.Length] == '/' && name.StartsWith(folder, StringComparison.Ordinal))
                return extension;
        return "";
    }
}
