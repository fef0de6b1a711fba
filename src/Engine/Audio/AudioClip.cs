/*
 * Holds decoded samples with their channel count and rate; the constructor admits only one or two
 * channels and a positive rate, so the frame count and length derived from them never divide by
 * zero.
 */
namespace Engine.Audio;

/// <summary>Decoded sound: interleaved 16-bit PCM samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; set; }
    public short[] Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }
    /// <summary>
    /// One frame is one sample per channel: 88200 stereo samples make 44100 frames.
    /// </summary>
    public int SampleFrames => Samples.Length / Channels;
    /// <summary>Length in seconds.</summary>
    public float Length => SampleFrames / (float)Frequency;
    /// <summary>Backend data; owned by the backend.</summary>
    public object? BackendHandle { get; set; }
}
