namespace Engine.Audio;

/// <summary>
/// Plays clips. The desktop backend mixes through the sound device; <see cref="SilentAudioBackend"/> plays
/// nothing but keeps time, so sources behave the same with no device.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>A voice for one clip; never null (a silent voice when the clip cannot be played).</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    void Play();
    void Pause();
    void Resume();
    void Stop();
    bool IsPlaying { get; }
    bool Loop { get; set; }
    /// <summary>0..1.</summary>
    float Volume { get; set; }
    /// <summary>Playback rate, 1 is normal.</summary>
    float Pitch { get; set; }
}
