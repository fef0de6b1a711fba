namespace OrbitCore;

/// <summary>
/// Resolves a relative path taken from outside input (a downloaded list, an archive entry) below a folder.
/// Rejected: empty names, rooted paths, drive or stream names, ".." segments, control characters, and
/// anything that resolves outside the folder.
/// </summary>
public static class SafeRelativePath
{
    /// <summary>The full path of <paramref name="relative"/> inside <paramref name="root"/>, or null with the reason.</summary>
    public static string? Resolve(string root, string? relative, out string? error)
    {
        error = Check(relative);
        if (error is not null) return null;
        string rootFull, full;
        try
        {
            rootFull = Path.GetFullPath(root);
            full = Path.GetFullPath(Path.Combine(rootFull, relative!.Replace('\\', '/')));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = "not a usable path (" + e.Message + ")";
            return null;
        }
        var prefix = Path.EndsInDirectorySeparator(rootFull) ? rootFull : rootFull + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            error = "resolves outside its folder";
            return null;
        }
        return full;
    }

    private static string? Check(string? relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) return "empty name";
        foreach (char c in relative)
            if (char.IsControl(c)) return "control character in the name";
        if (relative[0] is '/' or '\\' || Path.IsPathRooted(relative) || relative.Contains(':')) return "rooted path";
        foreach (var segment in relative.Split('/', '\\'))
            if (segment == "..") return "\"..\" in the path";
        return null;
    }
}
