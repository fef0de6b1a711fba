using System.Text;

namespace OrbitCore;

/// <summary>
/// The default AES key and IV of every enciphered file: two texts of 16 ASCII letters and digits, installed
/// from the channel settings at start-up, or copied from them on first use when nothing was installed (never
/// written into the program). The copy is kept; later changes of the channel settings do not change it.
/// </summary>
public static class AesKeyHolder
{
    private static string? key;
    private static string? iv;

    /// <summary>Whether a key and IV have been installed.</summary>
    public static bool IsInstalled => key is not null && iv is not null;

    /// <summary>The default key; fails when none was installed and the channel settings hold no valid pair.</summary>
    public static string DefaultKey => EnsureInstalled() ? key! : throw NotInstalled();

    /// <summary>The default IV; fails when none was installed and the channel settings hold no valid pair.</summary>
    public static string DefaultIv => EnsureInstalled() ? iv! : throw NotInstalled();

    /// <summary>Copies the pair of the channel settings when nothing is installed and that pair is valid.</summary>
    private static bool EnsureInstalled()
    {
        if (IsInstalled) return true;
        string key = ChannelSettings.AesKey, iv = ChannelSettings.AesIv;
        if (!IsValid(key) || !IsValid(iv)) return false;
        AesKeyHolder.key = key;
        AesKeyHolder.iv = iv;
        return true;
    }

    /// <summary>Installs the pair; false (logged, nothing changed) when either is not 16 ASCII letters and digits.</summary>
    public static bool Install(string? key, string? iv)
    {
        if (!IsValid(key) || !IsValid(iv))
        {
            LogUtil.LogError("[AesKeyHolder] Install: the key and IV must each be 16 ASCII letters and digits.");
            return false;
        }
        AesKeyHolder.key = key;
        AesKeyHolder.iv = iv;
        return true;
    }

    /// <summary>Forgets the installed pair.</summary>
    public static void Clear()
    {
        key = null;
        iv = null;
    }

    /// <summary>Whether the text is 16 ASCII letters and digits.</summary>
    public static bool IsValid(string? text)
    {
        if (text is null || text.Length != 16) return false;
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return Encoding.UTF8.GetByteCount(text) == 16;
    }

    private static InvalidOperationException NotInstalled()
        => new("[AesKeyHolder] No AES key and IV are installed; the channel settings install them at start-up.");
}
