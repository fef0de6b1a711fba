namespace OrbitCore;

/// <summary>Standard Base64 with "=" padding.</summary>
public static class Base64Util
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>Fails with a format error on text that is not Base64.</summary>
    public static byte[] Decode(string text) => Convert.FromBase64String(text);
}
