namespace GameServer.Http;

/// <summary>
/// Maps request paths to files below one folder. Every segment must be a plain file name (letters, digits, '.', '_',
/// '-', not starting with '.'), so no request reaches outside the folder.
/// </summary>
public sealed class ContentFiles(string root)
{
    public const int MaxSegments = 8;
    private readonly string _root = Path.GetFullPath(root);

    public string Root => _root;

    /// <summary>The file for <paramref name="relativePath"/> ("a/b.txt"), or null when the path is not allowed or no file exists.</summary>
    public string? Resolve(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath)) return null;
        var segments = relativePath.Split('/');
        if (segments.Length > MaxSegments) return null;
        foreach (var segment in segments)
            if (!IsSafeSegment(segment)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, Path.Combine(segments)));
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    /// <summary>The content type of a served file.</summary>
    public static string ContentType(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".txt" => "text/plain; charset=utf-8",
        ".json" => "application/json",
        _ => "application/octet-stream",
    };

    /// <summary>A plain file name: 1 to 128 ASCII letters, digits, '_', '-' and '.', not starting with '.'.</summary>
    public static bool IsSafeSegment(string segment)
    {
        if (segment.Length is 0 or > 128 || segment[0] == '.') return false;
        foreach (char c in segment)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.')) return false;
        return true;
    }
}
