/*
 * Joins two or three strings in a per-thread builder that Builder empties before each use, so a
 * result must be taken with ToString before the next call.
 */
using System.Text;

namespace OrbitCore;

/// <summary>Concatenation through one reused text builder (one per thread).</summary>
public static class StringConcatUtil
{
    [ThreadStatic] private static StringBuilder? builder;

    public static string Concat(string? a, string? b) => Builder().Append(a).Append(b).ToString();

    public static string Concat(string? a, string? b, string? c) => Builder().Append(a).Append(b).Append(c).ToString();

    private static StringBuilder Builder()
    {
        var sb = builder ??= new StringBuilder(256);
        sb.Clear();
        return sb;
    }
}
