using System.Globalization;

namespace Window.Bench;

/// <summary>
/// Where a process's resident memory lies, read from /proc/&lt;pid&gt;/smaps: the GL driver's libraries, other native
/// libraries, mapped .NET assemblies, JIT code and stubs (the runtime's double-mapped executable memory), the GC
/// heap (the largest reserved anonymous range), the main native heap, and the rest of the anonymous memory (other
/// malloc arenas, thread stacks, the runtime's own data).
/// </summary>
public static class MemoryBreakdown
{
    public static readonly string[] Parts =
        ["GL driver", "native libraries", "assemblies", "JIT code and stubs", "GC heap", "native heap", "other anonymous", "other"];

    /// <summary>Resident kilobytes per part, or null where smaps cannot be read.</summary>
    public static Dictionary<string, long>? Read(int pid)
    {
        string[] lines;
        try { lines = File.ReadAllLines($"/proc/{pid}/smaps"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var parts = Parts.ToDictionary(p => p, _ => 0L);
        // Runs of adjacent anonymous mappings: the one that reserves the most address space is the GC's.
        var runs = new List<(ulong Reserved, long Rss)>();
        ulong lastEnd = 0;
        string part = "other";
        bool anonymous = false;
        foreach (var line in lines)
        {
            if (TryParseMapping(line, out ulong start, out ulong end, out string path))
            {
                anonymous = path.Length == 0;
                part = Classify(path);
                if (anonymous)
                {
                    if (runs.Count == 0 || start != lastEnd) runs.Add((0, 0));
                    runs[^1] = (runs[^1].Reserved + (end - start), runs[^1].Rss);
                }
                lastEnd = anonymous ? end : 0;
                continue;
            }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            long kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
            if (anonymous) runs[^1] = (runs[^1].Reserved, runs[^1].Rss + kb);
            else parts[part] += kb;
        }
        int gc = runs.Count == 0 ? -1 : runs.IndexOf(runs.MaxBy(r => r.Reserved));
        for (int i = 0; i < runs.Count; i++) parts[i == gc ? "GC heap" : "other anonymous"] += runs[i].Rss;
        return parts;
    }

    private static string Classify(string path)
    {
        if (path.Length == 0) return "other anonymous";
        if (path == "[heap]") return "native heap";
        if (path.Contains("doublemapper", StringComparison.Ordinal)) return "JIT code and stubs";
        if (path.EndsWith(".dll", StringComparison.Ordinal)) return "assemblies";
        if (path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("_dri.so", StringComparison.Ordinal)) return "GL driver";
        if (path.Contains(".so", StringComparison.Ordinal)) return "native libraries";
        return "other";
    }

    // "start-end perms offset dev inode [path]"
    private static bool TryParseMapping(string line, out ulong start, out ulong end, out string path)
    {
        start = end = 0;
        path = "";
        int dash = line.IndexOf('-');
        int space = line.IndexOf(' ');
        if (dash <= 0 || space < dash) return false;
        if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out start)) return false;
        if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out end)) return false;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        path = fields.Length == 6 ? fields[5].Trim() : "";
        return true;
    }
}
