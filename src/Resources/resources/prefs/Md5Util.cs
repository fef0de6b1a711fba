using System.Security.Cryptography;
using System.Text;

namespace OrbitCore;

/// <summary>MD5 digests as 32 upper-case hexadecimal digits.</summary>
public static class Md5Util
{
    /// <summary>The digest of the text's UTF-8 bytes; null for a null or empty text.</summary>
    public static string? GetMd5(string? text)
        => string.IsNullOrEmpty(text) ? null : Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
