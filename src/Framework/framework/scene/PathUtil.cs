using Engine;
using Engine.Platform;

namespace OrbitCore;

/// <summary>
/// The platform folders, the asset root chosen by the streaming-assets mode, the bundle folder, and folder
/// creation. Folder texts end with "/"; the file-system operations neither log nor catch.
/// </summary>
public static class PathUtil
{
    public static string GetStreamingAssetsPath() => Application.StreamingAssetsPath + "/";

    public static string GetPersistentDataPath() => Application.PersistentDataPath + "/";

    /// <summary>The streaming-assets folder in streaming-assets mode; else the persistent folder on the editor, phones and Windows; else null.</summary>
    public static string? GetAssetRootPath()
    {
        if (AppConst.IsStreamingAssetsMode) return GetStreamingAssetsPath();
        var state = EngineHost.Current.Application;
        if (state.IsEditor || state.IsMobilePlatform || state.Platform == RuntimePlatform.WindowsPlayer) return GetPersistentDataPath();
        return null;
    }

    /// <summary>"www/" + the platform folder + "/" ("www//" on a platform without one).</summary>
    public static string GetBundleFolder() => string.Format("{0}/{1}/", "www", PlatformConst.GetPlatformFolder());

    public static string GetBundleRootPath() => string.Format("{0}{1}", GetAssetRootPath(), GetBundleFolder());

    public static void EnsureDirectory(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    /// <summary>Deletes the folder with everything in it when it exists, then creates it empty.</summary>
    public static void RecreateDirectory(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, true);
        Directory.CreateDirectory(path);
    }
}
