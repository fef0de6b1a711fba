namespace OrbitCore;

/// <summary>The 32-bit text hash whose low byte fixes a bundle file's filler length.</summary>
public static class BundleNameHash
{
    /// <summary>Two interleaved times-33 XOR hashes over the UTF-16 code units, stopping at a code unit 0.</summary>
    public static uint Compute(string? text)
    {
        uint h1 = 5381, h2 = 5381;
        if (text is null) return unchecked(h1 + h2 * 1566083941u);
        for (int i = 0; i < text.Length; i += 2)
        {
            char first = text[i];
            if (first == '\0') break;
            h1 = unchecked(h1 * 33) ^ first;
            if (i + 1 >= text.Length) break;
            char second = text[i + 1];
            if (second == '\0') break;
            h2 = unchecked(h2 * 33) ^ second;
        }
        return unchecked(h1 + h2 * 1566083941u);
    }
}
