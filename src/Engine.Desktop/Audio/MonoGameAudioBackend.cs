using Engine.Audio;
using Engine.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects. The first failure to reach a sound device (no audio
/// hardware, a broken driver) is logged once and the backend turns silent for the rest of the run.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _fallback;
    private bool _silent;

    /// <param name="now">Seconds of real time, for the silent voices' clock.</param>
    public MonoGameAudioBackend(Func<double> now)
    {
        _fallback = new SilentAudioBackend(now);
        if (!SoundRouteExists())
        {
            _silent = true;
            EngineLog.Warning("[Audio] No sound device (no /dev/snd and no sound server); running silent.");
            return;
        }
        // A one-frame effect probes the device, so IsAudible is true only when sound can play.
        TryCreate(new byte[4], 44100, AudioChannels.Stereo, "probe")?.Dispose();
    }

    /// <summary>
    /// On Linux, whether OpenAL has anything to open: a sound card or a PulseAudio/PipeWire server. Asking
    /// OpenAL when there is neither only fills standard error with the sound library's complaints.
    /// </summary>
    private static bool SoundRouteExists()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public bool IsAudible => !_silent;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (_silent) return _fallback.CreateVoice(clip);
        if (clip.BackendHandle is not SoundEffect effect || effect.IsDisposed)
        {
            var created = TryCreate(ToBytes(clip.Samples), clip.Frequency, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono, clip.Name);
            if (created is null) return _fallback.CreateVoice(clip);
            clip.BackendHandle = effect = created;
        }
        try { return new MonoGameAudioVoice(effect.CreateInstance()); }
        catch (Exception e)
        {
            GoSilent(e);
            return _fallback.CreateVoice(clip);
        }
    }

    private SoundEffect? TryCreate(byte[] pcm, int frequency, AudioChannels channels, string name)
    {
        if (_silent) return null;
        try { return new SoundEffect(pcm, frequency, channels); }
        catch (ArgumentException e)
        {
            EngineLog.Error($"[Audio] Clip '{name}' cannot be played: {e.Message}");
            return null;
        }
        catch (Exception e)
        {
            GoSilent(e);
            return null;
        }
    }

    private void GoSilent(Exception e)
    {
        if (_silent) return;
        _silent = true;
        EngineLog.Warning($"[Audio] No sound device ({e.GetType().Name}: {e.Message}); running silent.");
    }

    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            bytes[2 * i] = (byte)samples[i];
            bytes[2 * i + 1] = (byte)(samples[i] >> 8);
        }
        return bytes;
    }
}
