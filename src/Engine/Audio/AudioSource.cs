/*
 * Drives one reusable main voice and a list of one-shot voices, all obtained from the host's
 * AudioMixer. Play starts the main voice at once, while PlayDelayed only records a start time that
 * Tick acts on, so the source must be registered with the mixer. The source's own pause and the
 * mixer's global pause are tracked in separate flags, and a voice resumes only when neither holds
 * it. Stop keeps the main voice for reuse but disposes the one-shots; OnDestroy also releases the
 * main voice and unregisters the source.
 */
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip through the host's audio backend (<see cref="EngineHost.Audio"/>). Without a sound device the
/// silent backend keeps time, so <see cref="IsPlaying"/> turns false once the clip has played out.
/// Disabling the component stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    /// <summary>
    /// The clip _voice was created for; StartVoice compares it with _clip to decide whether the
    /// voice can be reused.
    /// </summary>
    private AudioClip? _voiceClip;
    private List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    /// <summary>
    /// Negative means no start is pending. Pause and UnPause move the wait between this field and
    /// _delayLeft, so at most one of them is non-negative.
    /// </summary>
    private double _startAt = -1;      // real time at which a delayed start begins
    private double _delayLeft = -1;    // remaining delay while paused
    private bool _paused, _heldByListener;
    private bool _loop, _mute;
    private float _volume = 1f, _pitch = 1f;
    private AudioMixer? _mixer;

    /// <summary>Play <see cref="Clip"/> whenever the component is enabled.</summary>
    public bool PlayOnAwake = true;

    public AudioClip? Clip
    {
        get => _clip;
        // A voice already playing keeps its old clip; the new one is picked up by the next start.
        set => _clip = value;
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null) _voice.Loop = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            // NaN would pass through Math.Clamp, so non-finite values become full volume first.
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            ApplyVolume();
        }
    }

    /// <summary>Playback rate; 1 is normal, 0.5 half speed (and a clip lasts twice as long).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? value : 1f;
            if (_voice is not null) _voice.Pitch = _pitch;
        }
    }

    /// <summary>Silences the source without stopping it; time goes on.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the clip (or a one-shot) plays or a delayed start is pending; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_startAt >= 0) return true;
            if (_paused) return false;
            // Voices held by the global pause still count as playing, unlike a source paused by
            // its own Pause.
            if (_voice is not null && (_heldByListener || _voice.IsPlaying)) return true;
            foreach (var (v, _) in _oneShots) if (_heldByListener || v.IsPlaying) return true;
            return false;
        }
    }

    private AudioMixer Mixer => _mixer ??= SceneObject.Host.AudioMixer;

    public void Play()
    {
        _startAt = -1;
        _delayLeft = -1;
        if (_clip is null) return;
        StartVoice();
    }

    /// <summary>Starts the clip after <paramref name="seconds"/> of real time (at once for 0 or less).</summary>
    public void PlayDelayed(float seconds)
    {
        // The negated test also sends NaN to Play, which a plain "seconds <= 0" would let through.
        if (!(seconds > 0f)) { Play(); return; }
        if (_clip is null) return;
        StopVoice();
        _paused = false;
        _delayLeft = -1;
        _startAt = Mixer.Now + seconds;
        Mixer.Add(this);
    }

    public void Stop()
    {
        _startAt = -1;
        _delayLeft = -1;
        _paused = false;
        StopVoice();
        foreach (var (v, _) in _oneShots) v.Dispose();
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_paused) return;
        if (_startAt >= 0)
        {
            // A start due at 12.0 and paused at 10.5 keeps 1.5 seconds; UnPause at 20.0 then sets
            // the start to 21.5.
            _delayLeft = Math.Max(0, _startAt - Mixer.Now);
            _startAt = -1;
            _paused = true;
            return;
        }
        // A voice held by the global pause is accepted too: setting _paused keeps it silent when
        // that pause ends.
        if (_voice is null || !(_voice.IsPlaying || _heldByListener)) return;
        _voice.Pause();
        _paused = true;
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (_delayLeft >= 0)
        {
            _startAt = Mixer.Now + _delayLeft;
            _delayLeft = -1;
            return;
        }
        // While the mixer is paused only the flag is cleared, so the voice makes no sound during
        // the global pause.
        if (_voice is not null && !Mixer.Paused) _voice.Resume();
    }

    /// <summary>Plays <paramref name="clip"/> once beside the main clip, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        var voice = Mixer.CreateVoice(clip);
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        voice.Loop = false;
        voice.Pitch = _pitch;
        voice.Volume = EffectiveVolume(scale);
        voice.Play();
        // Started and then paused at once, so that OnListenerPause can later bring it in with
        // Resume.
        if (Mixer.Paused) { voice.Pause(); _heldByListener = true; }
        _oneShots.Add((voice, scale));
        Mixer.Add(this);
    }

    private void StartVoice()
    {
        var clip = _clip!;
        if (_voice is null || !ReferenceEquals(_voiceClip, clip))
        {
            _voice?.Dispose();
            _voice = Mixer.CreateVoice(clip);
            _voiceClip = clip;
        }
        _paused = false;
        _voice.Stop();
        _voice.Loop = _loop;
        _voice.Pitch = _pitch;
        _voice.Volume = EffectiveVolume(1f);
        _voice.Play();
        _heldByListener = false;
        if (Mixer.Paused) { _voice.Pause(); _heldByListener = true; }
        Mixer.Add(this);
    }

    private void StopVoice()
    {
        _voice?.Stop();
        _heldByListener = false;
    }

    /// <summary>
    /// Volume 0.5, scale 0.8 and global volume 0.5 give 0.2. One-shot scales may exceed 1, so the
    /// product is clamped again.
    /// </summary>
    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale * Mixer.Volume, 0f, 1f);

    internal void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = EffectiveVolume(1f);
        foreach (var (v, s) in _oneShots) v.Volume = EffectiveVolume(s);
    }

    internal void OnListenerPause(bool paused)
    {
        if (paused)
        {
            bool any = false;
            if (_voice is not null && !_paused && _voice.IsPlaying) { _voice.Pause(); any = true; }
            foreach (var (v, _) in _oneShots) if (v.IsPlaying) { v.Pause(); any = true; }
            _heldByListener = any;
        }
        else if (_heldByListener)
        {
            _heldByListener = false;
            if (_voice is not null && !_paused) _voice.Resume();
            foreach (var (v, _) in _oneShots) v.Resume();
        }
    }

    internal void Tick(double now)
    {
        // The delay keeps running during a global pause; if it ends then, StartVoice holds the new
        // voice at once. The clip is checked again because it may have been cleared during the
        // wait.
        if (_startAt >= 0 && now >= _startAt && !IsDestroyed)
        {
            _startAt = -1;
            if (_clip is not null) StartVoice();
        }
        // Held one-shots are paused, not finished, so the sweep must not dispose them.
        if (_oneShots.Count > 0 && !_heldByListener)
        {
            // Going backwards keeps RemoveAt from shifting entries not yet visited.
            for (int i = _oneShots.Count - 1; i >= 0; i--)
            {
                if (_oneShots[i].Voice.IsPlaying) continue;
                _oneShots[i].Voice.Dispose();
                _oneShots.RemoveAt(i);
            }
        }
    }

    protected internal override void Awake() => Mixer.Add(this);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        _voice?.Dispose();
        _voice = null;
        _voiceClip = null;
        Mixer.Remove(this);
    }

    /// <summary>
    /// The voices belong to the source that was copied, so the clone drops its references without
    /// disposing them. It takes a new list because Clear would empty the original's if both share
    /// it, and looks its mixer up afresh.
    /// </summary>
    protected override void OnCloned()
    {
        _voice = null;
        _voiceClip = null;
        _mixer = null;
        _startAt = -1;
        _delayLeft = -1;
        _paused = _heldByListener = false;
        _oneShots = new();
    }
}
