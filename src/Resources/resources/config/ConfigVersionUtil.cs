namespace OrbitCore;

/// <summary>
/// Checks configuration versions before they become file names ("W" + version + ".bytes"): only letters,
/// digits, "." "_" and "-", never "..", at most 128 characters, so a name cannot leave its folder.
/// </summary>
public static class ConfigVersionUtil
{
    public const int MaxLength = 128;

    /// <summary>Whether the version text may be used in a file name.</summary>
    public static bool IsSafeVersion(string? version)
    {
        if (string.IsNullOrEmpty(version) || version.Length > MaxLength) return false;
        foreach (char c in version)
            if (!char.IsAsciiLetterOrDigit(c) && c != '.' && c != '_' && c != '-') return false;
        return !version.Contains("..", StringComparison.Ordinal);
    }

    /// <summary>Whether the file name (without folder and extension) is safe; the same rule as a version.</summary>
    public static bool IsSafeFileName(string? fileName) => IsSafeVersion(fileName);

    /// <summary>"W" followed by the version, or null (logged) when the version is not safe.</summary>
    public static string? ToServerConfigFileName(string? version)
    {
        if (IsSafeVersion(version)) return "W" + version;
        LogUtil.LogError("[ConfigVersionUtil] Rejected a configuration version that is not a safe file name.");
        return null;
    }
}
