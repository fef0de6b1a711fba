using System.Buffers.Binary;
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// All samples are zero, as only the length matters: at the default rate one second is 1000
    /// samples.
    /// </summary>
    private static AudioClip Clip(float seconds, int rate = 1000) => new("c", new short[(int)(seconds * rate)], 1, rate);

    /// <summary>
    /// Builds a RIFF file with a format chunk and a data chunk. With the 16-byte format the data
    /// chunk starts at 36 and the samples at 44; the extensible format is 24 bytes longer. Byte
    /// rate and block align stay zero, so the decoder must work from channels and bits.
    /// </summary>
    private static byte[] Wav(int bits, int channels, byte[] pcm, int rate = 8000, bool extensible = false, int? declaredData = null)
    {
        int fmtSize = extensible ? 40 : 16;
        var b = new byte[12 + 8 + fmtSize + 8 + pcm.Length];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(b.Length - 8));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], (uint)fmtSize);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], (ushort)(extensible ? 0xFFFE : 1));
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)rate);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)bits);
        // The extensible tag 0xFFFE does not name the encoding itself; the sub-format at offset 44
        // does, and 1 there is PCM.
        if (extensible) BinaryPrimitives.WriteUInt16LittleEndian(s[44..], 1);
        int data = 20 + fmtSize;
        "data"u8.CopyTo(s[data..]);
        // A declared size larger than the real one imitates a file cut short.
        BinaryPrimitives.WriteUInt32LittleEndian(s[(data + 4)..], (uint)(declaredData ?? pcm.Length));
        pcm.CopyTo(s[(data + 8)..]);
        return b;
    }

    /// <summary>
    /// Eight-bit WAV samples are unsigned with silence at 128, so 0 becomes -32768 and 255 becomes
    /// 127 &lt;&lt; 8. Sixteen-bit ones are signed with the low byte first: 00 80 is -32768. In the
    /// last case three bytes hold one whole frame, and the odd byte is dropped.
    /// </summary>
    public static TheoryData<byte[], int, short[]> GoodWavs => new()
    {
        { Wav(8, 1, [0, 128, 255]), 1, [-32768, 0, 127 << 8] },
        { Wav(16, 2, [0x01, 0x00, 0xFF, 0xFF, 0x00, 0x80, 0xFF, 0x7F]), 2, [1, -1, -32768, 32767] },
        { Wav(16, 1, [0x10, 0x00], extensible: true), 1, [16] },
        { Wav(16, 1, [0x10, 0x00, 0x20], declaredData: 4000), 1, [16] }, // cut short: whole frames kept
    };

    [Theory]
    [MemberData(nameof(GoodWavs))]
    public void WavDecodesPcm(byte[] file, int channels, short[] samples)
    {
        var clip = WavDecoder.Decode(file, "w", out var error);
        Assert.Null(error);
        Assert.Equal(channels, clip!.Channels);
        Assert.Equal(samples, clip.Samples);
    }

    /// <summary>
    /// The two cuts hit different checks: the format data runs from byte 20 to 36, so 30 bytes end
    /// inside it, while 36 bytes end right after it with no data chunk.
    /// </summary>
    public static TheoryData<byte[], string> BadWavs => new()
    {
        { "OggS not a wav"u8.ToArray(), "not a RIFF/WAVE file" },
        { Wav(24, 1, [1, 2, 3]), "24-bit" },
        { Wav(16, 6, [1, 2]), "6 channels" },
        { Wav(16, 1, [1, 2])[..30], "format chunk is too short" },
        { Wav(16, 1, [1, 2])[..36], "no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void BadWavIsRejectedWithAReason(byte[] file, string reason)
    {
        Assert.Null(WavDecoder.Decode(file, "w", out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData(1f, 0.9f, true)]
    [InlineData(1f, 1.1f, false)]
    [InlineData(2f, 0.45f, true)]
    [InlineData(2f, 0.55f, false)]
    [InlineData(0.5f, 1.9f, true)]
    [InlineData(0.5f, 2.1f, false)]
    public void SilentSourceStopsPlayingOnceLengthOverPitchHasPassed(float pitch, float after, bool playing)
    {
        using var t = new TestHost();
        // Confirms that the host starts without an audible device, which the timing below depends
        // on.
        Assert.False(t.Host.Audio.IsAudible);
        var s = new SceneObject("a").AddComponent<AudioSource>();
        s.Clip = Clip(1f);
        s.Pitch = pitch;
        s.Play();
        Assert.True(s.IsPlaying);
        // A one-second clip lasts 1 / pitch seconds: at pitch 2 it ends at 0.5, so it plays at
        // 0.45 and not at 0.55.
        t.Time.Advance(after);
        Assert.Equal(playing, s.IsPlaying);
    }

    [Fact]
    public void LoopPauseDelayAndOneShotKeepTime()
    {
        using var t = new TestHost();
        var s = new SceneObject("a").AddComponent<AudioSource>();
        s.Clip = Clip(1f);
        s.Loop = true;
        s.Play();
        // Five clip lengths pass, which would have ended a source that does not loop.
        t.Time.Advance(5);
        Assert.True(s.IsPlaying);
        s.Loop = false;
        s.Stop();
        Assert.False(s.IsPlaying);

        s.Play();
        t.Time.Advance(0.6);
        s.Pause();
        Assert.False(s.IsPlaying);
        t.Time.Advance(10);                  // paused: time does not run
        s.UnPause();
        Assert.True(s.IsPlaying);
        // Played time adds up across the pause: 0.6 + 0.3 is 0.9 of the one second, and 0.2 more
        // ends it.
        t.Time.Advance(0.3);
        Assert.True(s.IsPlaying);
        t.Time.Advance(0.2);
        Assert.False(s.IsPlaying);

        s.PlayDelayed(0.5f);                 // pending counts as playing
        Assert.True(s.IsPlaying);
        t.Frames(20, 1f / 60f);              // 0.33 s: not started yet
        Assert.True(s.IsPlaying);
        t.Frames(20, 1f / 60f);              // 0.67 s: started at the first frame after 0.5 s, plays 1 s from then
        // About 1.37 s since the call, with the end due a little after 1.5 s; the next 0.3 s
        // passes it.
        t.Time.Advance(0.7);
        Assert.True(s.IsPlaying);
        t.Time.Advance(0.3);
        Assert.False(s.IsPlaying);

        // The one-shot brings its own 0.2 s clip and must make the source count as playing even
        // though its main clip has ended.
        s.PlayOneShot(Clip(0.2f), 0.5f);
        Assert.True(s.IsPlaying);
        t.Time.Advance(0.3);
        t.Frames(1);
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// Joins the shared list when played, not when created, so the list holds voices that were
    /// really started.
    /// </summary>
    private sealed class RecordingVoice(AudioClip clip, List<RecordingVoice> all) : IAudioVoice
    {
        public readonly AudioClip Clip = clip;
        public bool Playing, Paused;
        public bool IsPlaying => Playing && !Paused;
        public bool Loop { get; set; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Play() { Playing = true; Paused = false; all.Add(this); }
        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        public void Stop() => Playing = false;
        public void Dispose() => Playing = false;
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<RecordingVoice> Started = new();
        /// <summary>
        /// Makes CreateVoice fail, as a backend without a device would.
        /// </summary>
        public bool Throw;
        public bool IsAudible => true;
        public IAudioVoice CreateVoice(AudioClip clip) => Throw ? throw new InvalidOperationException("no device") : new RecordingVoice(clip, Started);
    }

    [Fact]
    public void VolumeMuteAndListenerReachTheBackendVoices()
    {
        using var t = new TestHost();
        var backend = new RecordingBackend();
        t.Host.Audio = backend;
        var s = new SceneObject("a").AddComponent<AudioSource>();
        s.Clip = Clip(1f);
        s.Volume = 0.5f;
        s.Play();
        // Single also proves that one Play starts exactly one voice.
        var voice = backend.Started.Single();
        Assert.Equal(0.5f, voice.Volume);
        // The voice gets the product of source and listener volume, 0.5 * 0.5, and a change must
        // reach a voice that is already playing.
        AudioListener.Volume = 0.5f;
        Assert.Equal(0.25f, voice.Volume);
        s.Mute = true;
        Assert.Equal(0f, voice.Volume);
        s.Mute = false;
        // Pausing the listener holds the voice but leaves the source's own state alone, unlike
        // Pause on the source, after which IsPlaying is false.
        AudioListener.Pause = true;
        Assert.True(voice.Paused);
        Assert.True(s.IsPlaying);            // held by the listener, not stopped
        AudioListener.Pause = false;
        Assert.False(voice.Paused);
        s.Enabled = false;                   // disabling stops
        Assert.False(voice.Playing);
    }

    [Fact]
    public void BackendThatThrowsFallsBackToSilence()
    {
        using var t = new TestHost();
        t.Host.Audio = new RecordingBackend { Throw = true };
        var s = new SceneObject("a").AddComponent<AudioSource>();
        s.Clip = Clip(0.5f);
        s.Play();
        // The failure must not escape Play: the source goes on as a silent one and ends after its
        // 0.5 s, and the error is logged once.
        Assert.True(s.IsPlaying);
        t.Time.Advance(0.6);
        Assert.False(s.IsPlaying);
        Assert.Single(t.Errors, e => e.Contains("no device"));
    }
}
