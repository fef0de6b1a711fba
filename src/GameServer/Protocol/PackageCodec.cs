namespace GameServer.Protocol;

/// <summary>Packages on the wire: type byte, 3-byte big-endian body length, body.</summary>
public static class PackageCodec
{
    public const int HeaderSize = 4;
    public const int MaxBodyLength = 0xFFFFFF;

    /// <summary>One package of <paramref name="type"/> carrying <paramref name="body"/>.</summary>
    public static byte[] Encode(PackageType type, ReadOnlySpan<byte> body)
    {
        if (body.Length > MaxBodyLength) throw new ArgumentException("package body exceeds 16,777,215 bytes", nameof(body));
        var bytes = new byte[HeaderSize + body.Length];
        bytes[0] = (byte)type;
        bytes[1] = (byte)(body.Length >> 16);
        bytes[2] = (byte)(body.Length >> 8);
        bytes[3] = (byte)body.Length;
        body.CopyTo(bytes.AsSpan(HeaderSize));
        return bytes;
    }

    /// <summary>An empty-bodied package of <paramref name="type"/>.</summary>
    public static byte[] Encode(PackageType type) => Encode(type, ReadOnlySpan<byte>.Empty);

    /// <summary>The body length written in a package header.</summary>
    public static int ReadLength(ReadOnlySpan<byte> header) => (header[1] << 16) | (header[2] << 8) | header[3];
}
