/*
 * Builds a complete bundle file in memory, and Write then puts it on disk. ToBytes works in two
 * passes: the first validates and encodes the names and adds up the index size, which fixes where
 * asset data begins; the second writes each index record together with its asset bytes. The layout
 * has to match what AssetBundle.ReadIndex parses.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Bundles;

/// <summary>Writes bundle files (see <see cref="BundleFormat"/>): a filler prefix, then the container.</summary>
public static class BundleWriter
{
    /// <summary>Writes the bundle to <paramref name="path"/> through a temporary file renamed over it.</summary>
    public static void Write(string path, IReadOnlyList<BundleEntry> entries, int fillerLength = 0)
    {
        var bytes = ToBytes(entries, fillerLength);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        // If this write fails, a bundle already at the path is left as it was, since only the move
        // replaces it.
        File.WriteAllBytes(tmp, bytes);
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>The bytes of a bundle file; throws <see cref="ArgumentException"/> for duplicate or oversized names.</summary>
    public static byte[] ToBytes(IReadOnlyList<BundleEntry> entries, int fillerLength = 0)
    {
        if (fillerLength < 0) throw new ArgumentOutOfRangeException(nameof(fillerLength));
        // Names are compared without case because the reader's dictionary does the same and
        // rejects a bundle whose names collide.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var encoded = new byte[entries.Count][];
        int indexBytes = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (string.IsNullOrEmpty(e.Name)) throw new ArgumentException($"Entry {i} has no name.", nameof(entries));
            if (!names.Add(e.Name)) throw new ArgumentException($"Two entries are named '{e.Name}' (names ignore case).", nameof(entries));
            encoded[i] = Encoding.UTF8.GetBytes(e.Name);
            // The limit applies to UTF-8 bytes, not characters, and keeps the length within the
            // index's 16-bit field.
            if (encoded[i].Length > BundleFormat.MaxNameBytes) throw new ArgumentException($"Entry name '{e.Name}' is too long.", nameof(entries));
            // Each record takes 19 fixed bytes plus its name; the reader relies on that minimum to
            // reject impossible entry counts. One entry named "a" gives a 20-byte index, so its
            // data starts at 32 + 20 = 52.
            indexBytes += 2 + encoded[i].Length + 1 + 8 + 8;
        }
        long dataStart = BundleFormat.HeaderSize + indexBytes;
        // Summed as a long so that large assets reach the size check below instead of wrapping
        // round.
        long total = fillerLength + dataStart;
        foreach (var e in entries) total += e.Data.Length;
        if (total > Array.MaxLength) throw new ArgumentException("The bundle is too large for one file write.", nameof(entries));

        var buf = new byte[total];
        Filler(buf.AsSpan(0, fillerLength));
        // Slicing off the filler makes the positions below count from the header, as the format
        // requires; the reader adds the filler length back.
        var s = buf.AsSpan(fillerLength);
        BundleFormat.Magic.CopyTo(s);
        BinaryPrimitives.WriteUInt16LittleEndian(s[8..], BundleFormat.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(s[10..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(s[12..], (uint)entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], (uint)indexBytes);
        BinaryPrimitives.WriteUInt32LittleEndian(s[20..], 0);
        BinaryPrimitives.WriteUInt64LittleEndian(s[24..], (ulong)dataStart);

        int pos = BundleFormat.HeaderSize;
        long dataPos = dataStart;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            BinaryPrimitives.WriteUInt16LittleEndian(s[pos..], (ushort)encoded[i].Length);
            pos += 2;
            encoded[i].CopyTo(s[pos..]);
            pos += encoded[i].Length;
            s[pos++] = (byte)e.Format;
            BinaryPrimitives.WriteUInt64LittleEndian(s[pos..], (ulong)dataPos);
            BinaryPrimitives.WriteUInt64LittleEndian(s[(pos + 8)..], (ulong)e.Data.Length);
            pos += 16;
            // Data is laid down in entry order without gaps. An empty asset takes no space and
            // shares its offset with whatever follows.
            e.Data.CopyTo(s[(int)dataPos..]);
            dataPos += e.Data.Length;
        }
        return buf;
    }

    /// <summary>Filler content is never read; a fixed pseudo-random pattern keeps it from looking like a header.</summary>
    private static void Filler(Span<byte> span)
    {
        // The state must not be zero, or the shifts and XORs would yield only zeros. A span length
        // never sets the top bit, so the constant's top bit survives. Equal lengths give identical
        // filler.
        uint x = 0x9E3779B9u ^ (uint)span.Length;
        for (int i = 0; i < span.Length; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            span[i] = (byte)x;
        }
    }
}
