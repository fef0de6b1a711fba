namespace Velmora.Client;

/// <summary>Unsigned 32-bit varint: 7-bit groups, least significant first, bit 7 set on every byte but the last.</summary>
public static class VarintEncoder
{
    public static byte[] encode(uint value)
    {
        Span<byte> buffer = stackalloc byte[5];
        int n = encode(value, buffer);
        return buffer[..n].ToArray();
    }

    /// <summary>Writes the varint into <paramref name="destination"/> (at least 5 bytes) and returns its length.</summary>
    public static int encode(uint value, Span<byte> destination)
    {
        int n = 0;
        while (true)
        {
            byte group = (byte)(value & 0x7F);
            value >>= 7;
            if (value != 0)
            {
                destination[n++] = (byte)(group | 0x80);
                continue;
            }
            destination[n++] = group;
            return n;
        }
    }

    /// <summary>Bytes the varint of <paramref name="value"/> takes.</summary>
    public static int length(uint value)
    {
        int n = 1;
        while ((value >>= 7) != 0) n++;
        return n;
    }
}
