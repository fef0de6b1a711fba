/*
 * Lets tests ask how often a clip was played, without making any sound. CreateVoice wraps a
 * SilentVoice and gives it a callback that raises the clip's entry in a dictionary shared by the
 * whole backend, which Starts reads by clip name.
 */
using Engine.Audio;

namespace Media.Tests;

/// <summary>A silent backend that counts how often each clip was started from its beginning.</summary>
public sealed class CountingAudioBackend(Func<double> now) : IAudioBackend
{
    private readonly Dictionary<string, int> _starts = new();

    public bool IsAudible => false;

    public int Starts(string clipName) => _starts.GetValueOrDefault(clipName);

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(new SilentVoice(clip, now), () => _starts[clip.Name] = Starts(clip.Name) + 1);

    private sealed class Voice(SilentVoice inner, Action started) : IAudioVoice
    {
        public void Play()
        {
            // Play alone counts; Resume goes straight to the inner voice, so pausing and resuming
            // leaves the count unchanged.
            started();
            inner.Play();
        }

        public void Pause() => inner.Pause();
        public void Resume() => inner.Resume();
        public void Stop() => inner.Stop();
        public bool IsPlaying => inner.IsPlaying;
        public bool Loop { get => inner.Loop; set => inner.Loop = value; }
        public float Volume { get => inner.Volume; set => inner.Volume = value; }
        public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }
        public void Dispose() => inner.Dispose();
    }
}
