/*
 * Turns raw pixels into a complete PNG in memory. Encode checks the sizes, then emits the
 * signature and the IHDR, IDAT and IEND chunks in that order. Each row passes through FilterRow,
 * which leaves its chosen filter byte and filtered bytes in a reused buffer that feeds one zlib
 * stream. WriteChunk frames every part with its length and a CRC taken from a table built once for
 * the type.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace Engine.Capture;

/// <summary>Writes 8-bit RGB or RGBA PNG files (zlib through <see cref="ZLibStream"/>, one adaptive filter per row).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>PNG bytes of a texture's RGBA pixels.</summary>
    public static byte[] Encode(Texture texture) => Encode(texture.Pixels, texture.Width, texture.Height, 4);

    /// <summary>PNG bytes of RGB24 pixels (top row first).</summary>
    public static byte[] EncodeRgb24(byte[] rgb, int width, int height) => Encode(rgb, width, height, 3);

    /// <summary>PNG bytes of row-major pixels with 3 (RGB) or 4 (RGBA) bytes each, top row first.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image size must be positive.");
        if (channels is not (3 or 4)) throw new ArgumentOutOfRangeException(nameof(channels), "Only RGB and RGBA are written.");
        int stride = width * channels;
        // Multiplied as long because stride * height can exceed the int range. A longer buffer is
        // accepted and its tail ignored.
        if (pixels.Length < (long)stride * height) throw new ArgumentException("Pixel buffer is smaller than the image.", nameof(pixels));

        using var output = new MemoryStream(64 + pixels.Length / 2);
        output.Write(Signature);

        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr[4..], (uint)height);
        ihdr[8] = 8;                               // bit depth
        ihdr[9] = (byte)(channels == 4 ? 6 : 2);   // colour type: RGBA or RGB
        ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;  // deflate, adaptive filtering, no interlace
        WriteChunk(output, "IHDR"u8, ihdr);

        using (var compressed = new MemoryStream(pixels.Length / 2 + 64))
        {
            // Must be disposed before the compressed bytes are used, since disposal writes the
            // final deflate data and checksum; leaveOpen keeps the memory stream readable
            // afterwards.
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                // One byte longer than the row, because each PNG scanline starts with its filter
                // number.
                var row = new byte[stride + 1];
                var best = new byte[stride + 1];
                for (int y = 0; y < height; y++)
                {
                    var cur = pixels.Slice(y * stride, stride);
                    var prev = y > 0 ? pixels.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
                    FilterRow(cur, prev, channels, row, best);
                    z.Write(best);
                }
            }
            // GetBuffer exposes the whole backing array, so it is cut to Length; otherwise spare
            // capacity would end up in the chunk.
            WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Picks the filter (none, sub, up, Paeth) with the smallest sum of absolute values, a common heuristic.</summary>
    private static void FilterRow(ReadOnlySpan<byte> cur, ReadOnlySpan<byte> prev, int bpp, byte[] scratch, byte[] best)
    {
        long bestScore = long.MaxValue;
        for (byte filter = 0; filter <= 4; filter++)
        {
            if (filter == 3) continue; // average rarely wins on screen images
            scratch[0] = filter;
            long score = 0;
            for (int i = 0; i < cur.Length; i++)
            {
                // The predictors are the same channel of the pixel to the left (a), above (b) and
                // above-left (c). Those outside the image count as 0, which a decoder assumes too.
                int a = i >= bpp ? cur[i - bpp] : 0;
                int b = prev.IsEmpty ? 0 : prev[i];
                int c = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
                int predicted = filter switch { 0 => 0, 1 => a, 2 => b, _ => Paeth(a, b, c) };
                // The difference wraps modulo 256, and the decoder's addition wraps back. A value
                // of 3 predicted as 5 is stored as 254 and scored as 2, its distance from zero.
                byte v = (byte)(cur[i] - predicted);
                scratch[i + 1] = v;
                score += v < 128 ? v : 256 - v;
            }
            // Filter 0 always beats the starting score, so best is filled for every row. On a tie
            // the lower filter number stays.
            if (score < bestScore)
            {
                bestScore = score;
                scratch.AsSpan().CopyTo(best);
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. With a = 10, b = 20, c = 12 the estimate is 18 and
    /// the distances are 8, 2 and 6, so b wins. Ties must resolve in the order a, b, c, or decoders
    /// would rebuild different pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    /// <summary>
    /// The CRC covers the type and the data but not the length. It starts from all ones, runs on
    /// from type into data, and is inverted at the end.
    /// </summary>
    private static void WriteChunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        s.Write(word);
        s.Write(type);
        s.Write(data);
        uint crc = Crc32(Crc32(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    /// <summary>Continues a CRC-32 (ISO-HDLC polynomial, as PNG uses) over <paramref name="data"/>.</summary>
    internal static uint Crc32(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Each entry is the effect of one byte after eight shifts, lowest bit first. For n = 128,
    /// seven shifts leave 1 and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
