using OrbitCore;

namespace ProjectApp.Data;

/// <summary>
/// The export stamp of the built-in table files (32 hexadecimal digits) that names them. The build writes it
/// beside the files as the built-in text "Data/Config/ConfigVOVersion"; it is read once.
/// </summary>
public static class ConfigVOVersion
{
    public const string StampPath = "Data/Config/ConfigVOVersion";

    private static string? internalVersion;

    /// <summary>The stamp; "" (logged) when the build wrote none or it is not 32 hexadecimal digits.</summary>
    public static string InternalVersion
    {
        get
        {
            if (internalVersion is not null) return internalVersion;
            var stamp = ReadStamp();
            if (stamp.Length > 0) internalVersion = stamp;
            return stamp;
        }
    }

    /// <summary>Forgets the stamp read, so that the next use reads it again.</summary>
    public static void Reset() => internalVersion = null;

    /// <summary>Whether the text is 32 hexadecimal digits.</summary>
    public static bool IsStamp(string? text)
    {
        if (text is null || text.Length != 32) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    private static string ReadStamp()
    {
        var text = ConfigParserHooks.LoadBuiltInText(StampPath)?.Trim();
        if (IsStamp(text)) return text!;
        LogUtil.LogError("[ConfigVOVersion] The built-in configuration stamp is missing or invalid: " + StampPath);
        return "";
    }
}
