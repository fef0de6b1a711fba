using System.Text.RegularExpressions;

namespace GameServer.Http;

/// <summary>
/// Maps request paths to files below one folder. Every segment must be a plain file name (letters, digits, '.', '_',
/// '-', not starting with '.'), so no request reaches outside the folder.
/// </summary>
public sealed partial class ContentFiles(string root)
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
            if (!SafeSegment().IsMatch(segment)) return null;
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

    [GeneratedRegex("^[A-Za-z0-9_-][A-Za-z0-9._-]{0,127}$")]
    private static partial Regex SafeSegment();
}
