namespace Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice reports playing until its clip's length divided by its pitch has
/// passed on the given clock (looping voices play until stopped), so game logic runs the same without a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double> _now;

    /// <param name="now">Seconds of real time; the host passes its real-time clock.</param>
    public SilentAudioBackend(Func<double> now) => _now = now;

    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip, _now);
}
