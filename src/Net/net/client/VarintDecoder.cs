namespace Velmora.Client;

/// <summary>Reads the varints of <see cref="VarintEncoder"/>.</summary>
public static class VarintDecoder
{
    /// <summary>Most bytes a 32-bit varint takes.</summary>
    public const int MaxLength = 5;

    /// <summary>
    /// The value at <paramref name="offset"/> and the bytes read: stops after the first byte below 0x80, at the
    /// end of the array, or after <see cref="MaxLength"/> bytes. An offset at or past the end gives 0 and count 0.
    /// </summary>
    public static uint decode(int offset, byte[] bytes, out int count)
    {
        uint result = 0;
        count = 0;
        if (bytes is null || offset < 0) return 0;
        for (int i = 0; i < MaxLength && offset + i < bytes.Length; i++)
        {
            byte b = bytes[offset + i];
            result += (uint)(b & 0x7F) << (7 * i);
            count = i + 1;
            if (b < 0x80) break;
        }
        return result;
    }

    /// <summary>
    /// The strict form for received bytes: false when the varint is missing, cut short by the end of the
    /// array, longer than 5 bytes, or larger than 32 bits.
    /// </summary>
    public static bool TryDecode(int offset, byte[] bytes, out uint value, out int count)
    {
        value = decode(offset, bytes, out count);
        if (count == 0) return false;
        byte last = bytes[offset + count - 1];
        if (last >= 0x80) return false;
        return count < MaxLength || last <= 0x0F;
    }
}
