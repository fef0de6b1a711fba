/*
 * Turns text into AES cipher bytes and back, with a given key and IV or the pair from
 * AesKeyHolder. Both directions take their Aes object from Cipher, which keeps one per thread and
 * rebuilds it when the key differs. The IV goes in with each call, so it is no part of that cache.
 */
using System.Security.Cryptography;
using System.Text;

namespace OrbitCore;

/// <summary>AES-128-CBC with zero padding over UTF-8 text; the plain text is cut at its first NUL when deciphered.</summary>
public static class AesUtil
{
    [ThreadStatic] private static Aes? aes;
    [ThreadStatic] private static string? aesKey;

    public static byte[] Encrypt(string text) => Encrypt(text, AesKeyHolder.DefaultKey, AesKeyHolder.DefaultIv);

    public static byte[] Encrypt(string text, string key, string iv)
        => Cipher(key).EncryptCbc(Encoding.UTF8.GetBytes(text), IvBytes(iv), PaddingMode.Zeros);

    public static string Decrypt(byte[] bytes) => Decrypt(bytes, AesKeyHolder.DefaultKey, AesKeyHolder.DefaultIv);

    /// <summary>Deciphers; fails with a cipher error when the length is not a multiple of 16.</summary>
    public static string Decrypt(byte[] bytes, string key, string iv)
    {
        if (bytes.Length % 16 != 0)
            throw new CryptographicException($"[AesUtil] Cipher length {bytes.Length} is not a multiple of 16.");
        var plain = Cipher(key).DecryptCbc(bytes, IvBytes(iv), PaddingMode.None);
        var text = Encoding.UTF8.GetString(plain);
        int nul = text.IndexOf('\0');
        // "abc" is padded to 16 bytes, so NUL is found at 3 and the text is cut there; 16 plain
        // bytes get no padding, IndexOf gives -1 and the whole text returns.
        return nul >= 1 ? text[..nul] : text;
    }

    private static Aes Cipher(string key)
    {
        if (aes is not null && string.Equals(aesKey, key, StringComparison.Ordinal)) return aes;
        var bytes = Encoding.UTF8.GetBytes(key);
        // Checked before the old object is disposed, so a bad key leaves the cached cipher usable.
        if (bytes.Length != 16) throw new CryptographicException("[AesUtil] The AES key must be 16 bytes.");
        aes?.Dispose();
        aes = Aes.Create();
        aes.Key = bytes;
        aesKey = key;
        return aes;
    }

    private static byte[] IvBytes(string iv)
    {
        var bytes = Encoding.UTF8.GetBytes(iv);
        if (bytes.Length != 16) throw new CryptographicException("[AesUtil] The AES IV must be 16 bytes.");
        return bytes;
    }
}
