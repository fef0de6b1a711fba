namespace GameServer.Protocol;

/// <summary>Unsigned 32-bit integers in groups of 7 bits, least significant first, bit 7 set on all but the last byte.</summary>
public static class Varint
{
    public const int MaxBytes = 5;

    /// <summary>Appends the encoding of <paramref name="value"/>.</summary>
    public static void Write(List<byte> output, uint value)
    {
        do
        {
            byte group = (byte)(value & 0x7F);
            value >>= 7;
            output.Add(value != 0 ? (byte)(group | 0x80) : group);
        } while (value != 0);
    }

    /// <summary>The encoding of <paramref name="value"/>.</summary>
    public static byte[] Encode(uint value)
    {
        var bytes = new List<byte>(MaxBytes);
        Write(bytes, value);
        return bytes.ToArray();
    }

    /// <summary>Reads one value at <paramref name="offset"/>; a truncated or over-long encoding is a <see cref="ProtocolException"/>.</summary>
    public static uint Read(ReadOnlySpan<byte> bytes, int offset, out int count)
    {
        ulong result = 0;
        for (int i = 0; i < MaxBytes; i++)
        {
            if (offset + i >= bytes.Length) throw new ProtocolException("varint is truncated");
            byte b = bytes[offset + i];
            result |= (ulong)(b & 0x7F) << (7 * i);
            if (b < 0x80)
            {
                if (result > uint.MaxValue) throw new ProtocolException("varint exceeds 32 bits");
                count = i + 1;
                return (uint)result;
            }
        }
        throw new ProtocolException("varint is longer than 5 bytes");
    }
}
