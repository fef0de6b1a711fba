/*
 * Checks the varint encoder and decoder against golden bytes and against malformed input. A varint
 * holds seven bits per byte, lowest group first, with the top bit set while more bytes follow.
 * `decode` reports how many bytes it read even for bad input, while `TryDecode` says whether they
 * were valid.
 */
using Velmora.Client;

namespace Net.Tests;

/// <summary>Varint encoding and decoding at the group boundaries.</summary>
public sealed class VarintTests
{
    public static TheoryData<uint, string> Cases()
    {
        var data = new TheoryData<uint, string>();
        foreach (var (value, bytes) in Golden.Varints()) data.Add(value, Convert.ToHexString(bytes));
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Values_round_trip_through_the_golden_bytes(uint value, string hex)
    {
        var bytes = Convert.FromHexString(hex);
        Assert.Equal(bytes, VarintEncoder.encode(value));
        Assert.Equal(bytes.Length, VarintEncoder.length(value));
        // The extra bytes before and after prove that decoding starts at the given offset and
        // stops at the varint's last byte; the count covers neither of them.
        var padded = new byte[] { 0xEE }.Concat(bytes).Concat(new byte[] { 0x55 }).ToArray();
        Assert.Equal(value, VarintDecoder.decode(1, padded, out int count));
        Assert.Equal(bytes.Length, count);
        Assert.True(VarintDecoder.TryDecode(1, padded, out uint strict, out _));
        Assert.Equal(value, strict);
    }

    /// <summary>
    /// Offset 3 is the first index past the three-byte array. In all three cases the result is 0
    /// with a count of 0, and no exception.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    public void An_offset_outside_the_array_reads_nothing(int offset, int expected)
    {
        Assert.Equal(0u, VarintDecoder.decode(offset, new byte[] { 1, 2, 3 }, out int count));
        Assert.Equal(expected, count);
    }

    /// <summary>
    /// 0x80 alone announces a byte that never comes. In the seven-byte case reading stops after
    /// five, the most a uint needs. In the last one the fifth byte, 0x10, would set bit 32; 0x0F is
    /// the highest that fits.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x80 }, 1)]
    [InlineData(new byte[] { 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 }, 5)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x10 }, 5)]
    public void Cut_short_overlong_or_oversized_varints_are_not_valid(byte[] bytes, int expectedCount)
    {
        VarintDecoder.decode(0, bytes, out int count);
        Assert.Equal(expectedCount, count);
        Assert.False(VarintDecoder.TryDecode(0, bytes, out _, out _));
    }
}
