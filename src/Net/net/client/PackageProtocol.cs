namespace Velmora.Client;

/// <summary>Package framing: one type byte, a 3-byte big-endian body length, then the body.</summary>
public static class PackageProtocol
{
    public const int HEADER_LENGTH = 4;
    /// <summary>Largest body the 3-byte length field can describe.</summary>
    public const int MaxBodyLength = 0xFFFFFF;

    /// <summary>A package without body: the 4 bytes type, 0, 0, 0.</summary>
    public static byte[] encode(PackageType type) => new byte[] { (byte)type, 0, 0, 0 };

    /// <summary>A package carrying <paramref name="body"/>; a body over 16,777,215 bytes fails.</summary>
    public static byte[] encode(PackageType type, byte[]? body)
    {
        int length = body?.Length ?? 0;
        if (length > MaxBodyLength) throw new ArgumentException("Package body of " + length + " bytes is too long.", nameof(body));
        var result = new byte[HEADER_LENGTH + length];
        result[0] = (byte)type;
        result[1] = (byte)(length >> 16);
        result[2] = (byte)(length >> 8);
        result[3] = (byte)length;
        if (length > 0) Buffer.BlockCopy(body!, 0, result, HEADER_LENGTH, length);
        return result;
    }

    /// <summary>
    /// One whole package as delivered by the <see cref="Transporter"/>: type from byte 0, body from byte 4 on; the
    /// length field is not consulted. Fewer than 4 bytes fail.
    /// </summary>
    public static Package decode(byte[] bytes)
    {
        if (bytes is null || bytes.Length < HEADER_LENGTH) throw new InvalidDataException("Package shorter than its header.");
        var body = new byte[bytes.Length - HEADER_LENGTH];
        Buffer.BlockCopy(bytes, HEADER_LENGTH, body, 0, body.Length);
        return new Package((PackageType)bytes[0], body);
    }
}
