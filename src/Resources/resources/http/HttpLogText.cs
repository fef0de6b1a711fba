using System.Text.RegularExpressions;

namespace OrbitCore;

/// <summary>
/// Request details as they may appear in a log line: addresses without user info, query or fragment, and
/// bodies cut short with the values of token, user id, password and signature fields masked.
/// </summary>
public static partial class HttpLogText
{
    public const int MaxBodyLength = 256;
    public const string Mask = "***";

    /// <summary>The address up to its path; a query or fragment is replaced by "?…".</summary>
    public static string Url(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "";
        int cut = url.IndexOfAny(['?', '#']);
        var head = cut < 0 ? url : url[..cut];
        int scheme = head.IndexOf("://", StringComparison.Ordinal);
        int at = head.IndexOf('@', scheme < 0 ? 0 : scheme + 3);
        int slash = head.IndexOf('/', scheme < 0 ? 0 : scheme + 3);
        if (scheme >= 0 && at > 0 && (slash < 0 || at < slash)) head = head[..(scheme + 3)] + head[(at + 1)..];
        return cut < 0 ? head : head + "?…";
    }

    /// <summary>The text with sensitive values masked, at most <see cref="MaxBodyLength"/> characters.</summary>
    public static string Body(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var masked = SensitiveField().Replace(text, m => m.Groups["key"].Value + Mask);
        return masked.Length <= MaxBodyLength ? masked : masked[..MaxBodyLength] + "…";
    }

    [GeneratedRegex("""(?<key>["']?[A-Za-z_]*(?:token|uid|user_?id|userid|password|passwd|secret|sign|session)[A-Za-z_]*["']?\s*[:=]\s*)(?<value>"[^"]*"|'[^']*'|[^&\s,;}\]]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SensitiveField();
}
