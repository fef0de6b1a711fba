namespace OrbitCore;

/// <summary>
/// Enciphered JSON files: the whole file is the Base64 text of AES-128-CBC (zero padding) over the UTF-8 JSON,
/// always with the default key and IV; the path and key arguments do not take part in the cipher.
/// </summary>
public static class JsonEncryptUtil
{
    public static string EncryptText(string? filePath, string text, string? key)
        => Base64Util.Encode(AesUtil.Encrypt(text));

    /// <summary>Fails with a format error on text that is not Base64 and a cipher error on a wrong length.</summary>
    public static string DecryptText(string? filePath, string text, string? key)
        => AesUtil.Decrypt(Base64Util.Decode(text));

    public static void WriteToLocalFile(string filePath, object? obj, string? key)
        => WriteTextToLocalFile(filePath, SerializeUtil.ToJson(obj), key);

    /// <summary>
    /// Replaces the file's content with the bridge's encipherment of the text; written to a temporary file first,
    /// so a failed write keeps the old file. The file is readable by its owner only: the login caches hold the token.
    /// </summary>
    public static void WriteTextToLocalFile(string filePath, string text, string? key)
    {
        var content = NetHooks.Current.EncryptText(filePath, text, key) ?? EncryptText(filePath, text, key);
        Engine.Platform.OwnerOnlyFile.Replace(filePath, filePath + ".tmp", System.Text.Encoding.UTF8.GetBytes(content));
    }

    /// <summary>The file deciphered by the bridge and read as <typeparamref name="T"/>; null (logged) when it deciphers to nothing.</summary>
    public static T? ReadFormLocalFile<T>(string filePath, string? key)
    {
        var file = File.ReadAllText(filePath);
        var text = NetHooks.Current.DecryptText(filePath, file, key) ?? DecryptText(filePath, file, key);
        if (string.IsNullOrEmpty(text))
        {
            LogUtil.LogError("[JsonEncryptUtil]ReadFormLocalFile decryptedString Fail: " + filePath);
            return default;
        }
        return SerializeUtil.FromJson<T>(text);
    }
}
