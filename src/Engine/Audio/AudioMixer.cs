using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// The audio state of one host: its live sources, the listener's global volume and pause, and the per-frame
/// step that starts delayed sounds and drops finished one-shots.
/// </summary>
internal sealed class AudioMixer
{
    private readonly EngineHost _host;
    private readonly List<AudioSource> _sources = new();
    private float _volume = 1f;
    private bool _paused;
    private bool _voiceFailureLogged;

    public AudioMixer(EngineHost host) => _host = host;

    public double Now => _host.Clock.RealtimeSinceStartupAsDouble;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            foreach (var s in _sources) s.ApplyVolume();
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var s in _sources) s.OnListenerPause(value);
        }
    }

    public void Add(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    public void Remove(AudioSource s) => _sources.Remove(s);

    public void Tick()
    {
        if (_sources.Count == 0) return;
        double now = Now;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Tick(now);
    }

    /// <summary>A voice from the host's backend; a silent one when the backend fails (logged once).</summary>
    public IAudioVoice CreateVoice(AudioClip clip)
    {
        try { return _host.Audio.CreateVoice(clip); }
        catch (Exception e)
        {
            if (!_voiceFailureLogged)
            {
                _voiceFailureLogged = true;
                EngineLog.Error($"[Audio] The audio backend could not create a voice ({e.GetType().Name}: {e.Message}); sound stays silent.");
            }
            return new SilentVoice(clip, () => Now);
        }
    }
}
