using Microsoft.Extensions.Logging;

namespace GameServer.Http;

/// <summary>
/// Maps request paths to files below one folder. Every segment must be a plain file name (letters, digits, '.', '_',
/// '-', not starting with '.'), and the file, with every symbolic link on its way followed, must lie below the
/// folder itself, so no request reaches outside it.
/// </summary>
public sealed class ContentFiles(string root, ILogger? log = null)
{
    public const int MaxSegments = 8;
    // As many links as one path may pass through before it counts as a loop.
    private const int MaxLinks = 40;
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
        if (!IsBelow(full, _root) || !File.Exists(full)) return null;
        var real = RealPath(full);
        var realRoot = RealPath(_root);
        if (real is not null && realRoot is not null && IsBelow(real, realRoot)) return full;
        if (real is null) log?.LogWarning("content file {Path} is a loop of symbolic links; refused", relativePath);
        else log?.LogWarning("content file {Path} resolves outside {Root} through a symbolic link; refused", relativePath, _root);
        return null;
    }

    private static bool IsBelow(string path, string folder) =>
        path.StartsWith(folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The absolute path with every symbolic link in it followed; null for a link loop.</summary>
    private static string? RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "";
        var pending = new Stack<string>();
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse()) pending.Push(part);
        string current = root;
        int links = 0;
        while (pending.Count > 0)
        {
            var part = pending.Pop();
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }
            var next = Path.Combine(current, part);
            string? target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(target) ?? root;
            var targetRoot = Path.GetPathRoot(target) ?? "";
            foreach (var t in target[targetRoot.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse()) pending.Push(t);
        }
        return current;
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
