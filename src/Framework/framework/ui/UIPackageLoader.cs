using UiKit;

namespace OrbitCore;

/// <summary>
/// Adds a UI package to the toolkit from its description file in the "ui/" folder beside the program. Stands in
/// for the package bundles ("UI/" + package name) until the resource manager loads them.
/// </summary>
public static class UIPackageLoader
{
    /// <summary>The folder the package files are read from.</summary>
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "ui");

    /// <summary>The toolkit's package of that name, added from its file when missing; null (logged) when it cannot be loaded.</summary>
    public static UiPackage? AddPackage(string packageName, string bundlePath)
    {
        var existing = UiPackage.GetByName(packageName);
        if (existing is not null) return existing;
        var file = Path.Combine(Folder, packageName + ".json");
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError($"[UIMgr]UI package \"{packageName}\" ({bundlePath}) cannot be read from {file}: {e.Message}");
            return null;
        }
        return UiPackage.AddPackage(bytes, packageName);
    }
}
