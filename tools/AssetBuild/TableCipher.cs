/*
 * Turns a table's JSON text into its enciphered form; the constructor rejects a bad key or IV, so
 * Encrypt can use both unchecked.
 */
using System.Security.Cryptography;
using System.Text;

namespace AssetBuild;

/// <summary>The enciphered table format: Base64 of AES-128-CBC over the UTF-8 JSON, zero-padded to 16 bytes.</summary>
public sealed class TableCipher
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    public TableCipher(string key, string iv)
    {
        if (!IsValidKeyText(key) || !IsValidKeyText(iv)) throw new AssetBuildException("the key and IV must be 16 ASCII letters and digits");
        _key = Encoding.ASCII.GetBytes(key);
        _iv = Encoding.ASCII.GetBytes(iv);
    }

    public static bool IsValidKeyText(string? text) => text is { Length: 16 } && text.All(char.IsAsciiLetterOrDigit);

    public string Encrypt(string json)
    {
        var plain = Encoding.UTF8.GetBytes(json);
        // Rounds up to whole 16-byte blocks: 17 bytes give 32, 16 stay 16. The new array's zeros
        // are the padding, hence PaddingMode.None below.
        var padded = new byte[(plain.Length + 15) / 16 * 16];
        plain.CopyTo(padded, 0);
        using var aes = Aes.Create();
        aes.Key = _key;
        return Convert.ToBase64String(aes.EncryptCbc(padded, _iv, PaddingMode.None));
    }
}
