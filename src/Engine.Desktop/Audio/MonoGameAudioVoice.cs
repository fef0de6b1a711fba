/*
 * Adapts a MonoGame sound instance to the engine's voice interface: starting, pausing and resuming
 * go through Guard, which turns an exception into a logged warning, while volume and pitch are
 * sanitised before they reach the instance.
 */
using Engine.Audio;
using Engine.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Engine.Desktop.Audio;

/// <summary>One sound effect instance. Pitch is a playback rate here, MonoGame's is octaves in -1..1.</summary>
internal sealed class MonoGameAudioVoice(SoundEffectInstance instance) : IAudioVoice
{
    private float _volume = 1f, _pitch = 1f;

    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    public bool Loop
    {
        get => instance.IsLooped;
        set
        {
            if (instance.IsLooped == value) return;
            // Looping is fixed while a sound plays: restart it with the new setting.
            bool wasPlaying = instance.State != SoundState.Stopped;
            // The restart begins the sound from its beginning, and a paused sound also comes back
            // playing.
            if (wasPlaying) instance.Stop();
            instance.IsLooped = value;
            if (wasPlaying) Guard(instance.Play);
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            // NaN would pass through Clamp unchanged, so non-finite values become 0 first.
            _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            instance.Volume = _volume;
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) && value > 0f ? value : 1f;
            // Rate 2 gives 1 octave and 0.5 gives -1. Rate 4 also plays at 1, though the getter
            // still returns 4.
            instance.Pitch = Math.Clamp(MathF.Log2(_pitch), -1f, 1f);
        }
    }

    public void Play()
    {
        if (instance.State != SoundState.Stopped) instance.Stop();
        Guard(instance.Play);
    }

    public void Pause() => Guard(instance.Pause);
    public void Resume() => Guard(instance.Resume);
    public void Stop() => Guard(instance.Stop);
    public void Dispose() => instance.Dispose();

    private static void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) { EngineLog.Warning($"[Audio] {e.GetType().Name}: {e.Message}"); }
    }
}
