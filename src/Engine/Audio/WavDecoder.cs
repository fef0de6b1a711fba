/*
 * Converts between WAV bytes and the 16-bit interleaved samples of an AudioClip. Decode checks the
 * RIFF header, then walks the chunks in file order, skipping unknown ones, and remembers channels,
 * rate and bit depth from the format chunk. The first data chunk ends the walk: ToSamples converts
 * its bytes using those values. Encode goes the other way and writes a fixed 44-byte header
 * followed by the samples.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Decodes RIFF/WAVE files with PCM samples (8 or 16 bit, mono or stereo) into an <see cref="AudioClip"/>.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1, FormatExtensible = 0xFFFE;

    /// <summary>The clip, or null with the reason in <paramref name="error"/>.</summary>
    public static AudioClip? Decode(ReadOnlySpan<byte> data, string name, out string? error)
    {
        error = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            // The unsigned 32-bit size is held in a long, so a value above int.MaxValue stays
            // positive and adding it to a position cannot overflow.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            long available = data.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                // Both the declared size and the bytes really present must cover the 16 basic
                // fields, or the slice below would throw on a truncated file.
                if (size < 16 || available < 16) { error = "format chunk is too short"; return null; }
                var fmt = data.Slice(body, 16);
                ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // Clamped before the cast, because a rate above int.MaxValue would otherwise turn
                // negative.
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format keeps its real tag in the first two bytes of the
                // sub-format GUID, 24 bytes into the chunk, so 26 bytes must be present to read
                // it.
                if (tag == FormatExtensible && size >= 40 && available >= 26)
                    tag = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(body + 24, 2));
                if (tag != FormatPcm) { error = $"sample format {tag} is not PCM"; return null; }
                if (channels is < 1 or > 2) { error = $"{channels} channels (only mono and stereo)"; return null; }
                if (bits is not (8 or 16)) { error = $"{bits}-bit samples (only 8 and 16 bit)"; return null; }
                if (rate <= 0) { error = "sample rate is 0"; return null; }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Bit depth and channel count are needed to convert the samples, so the format
                // chunk has to come first.
                if (!haveFormat) { error = "data chunk before the format chunk"; return null; }
                // A chunk cut short (a truncated file) keeps the whole frames it still holds.
                int length = (int)Math.Min(size, available);
                return new AudioClip(name, ToSamples(data.Slice(body, length), bits, channels), channels, rate);
            }
            // Chunks are padded to an even length and the pad byte is not counted in the size: a
            // 5-byte body at 20 puts the next chunk at 26.
            pos = (int)Math.Min(body + size + (size & 1), int.MaxValue);
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return null;
    }

    private static short[] ToSamples(ReadOnlySpan<byte> pcm, int bits, int channels)
    {
        int bytesPerSample = bits / 8;
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo make 10 / 4 =
        // 2 frames, so 4 samples.
        int frames = pcm.Length / (bytesPerSample * channels);
        var samples = new short[frames * channels];
        // 8-bit WAV samples are unsigned with silence at 128. Shifting by 8 scales them to 16
        // bits: 0 becomes -32768, 128 becomes 0 and 255 becomes 32512.
        if (bits == 8)
            for (int i = 0; i < samples.Length; i++) samples[i] = (short)((pcm[i] - 128) << 8);
        else
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(i * 2, 2));
        return samples;
    }

    /// <summary>A 16-bit PCM WAV file of <paramref name="clip"/>'s samples (for tests and tools).</summary>
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte chunk header, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)clip.Frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)(clip.Frequency * clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], clip.Samples[i]);
        return b;
    }
}
