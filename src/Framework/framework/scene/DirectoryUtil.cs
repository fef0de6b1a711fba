namespace OrbitCore;

/// <summary>Empties folders; errors go to the caller.</summary>
public static class DirectoryUtil
{
    /// <summary>Deletes every file directly in the folder, then every sub-folder; the folder itself stays.</summary>
    public static void ClearDirectory(string path)
    {
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
        foreach (var dir in Directory.GetDirectories(path)) Directory.Delete(dir, true);
    }
}
