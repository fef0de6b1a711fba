/*
 * Playback progress is computed from a clock instead of a device. The position banked so far is
 * added to the clock time since the last Play, Resume or pitch change, multiplied by the pitch. No
 * timer runs, so a clip's end is noticed only when IsPlaying is read.
 */
namespace Engine.Audio;

/// <summary>A voice that only keeps time (see <see cref="SilentAudioBackend"/>).</summary>
public sealed class SilentVoice : IAudioVoice
{
    private readonly AudioClip? _clip;
    private readonly Func<double> _now;
    private bool _playing, _paused;
    private double _segmentStart, _position;
    private float _pitch = 1f;

    public SilentVoice(AudioClip? clip, Func<double> now)
    {
        _clip = clip;
        _now = now;
    }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    public float Pitch
    {
        get => _pitch;
        set
        {
            // The time played so far is banked at the old pitch before the new one applies: 2 s at
            // pitch 1 and then 1 s at pitch 2 gives position 4. A paused voice has already banked
            // its position.
            if (_playing && !_paused)
            {
                _position = CurrentPosition();
                _segmentStart = _now();
            }
            _pitch = float.IsFinite(value) ? MathF.Abs(value) : 1f;
        }
    }

    /// <summary>Seconds of the clip played so far (growing past the length while looping).</summary>
    public double Position => _playing ? CurrentPosition() : 0;

    public bool IsPlaying
    {
        get
        {
            if (!_playing || _paused) return false;
            if (Loop || _clip is null) return _clip is not null;
            if (CurrentPosition() < _clip.Length) return true;
            // Reading the property ends the voice: from here Position returns 0 and Resume does
            // nothing until Play is called.
            _playing = false;
            return false;
        }
    }

    public void Play()
    {
        _playing = true;
        _paused = false;
        _position = 0;
        _segmentStart = _now();
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _position = CurrentPosition();
        _paused = true;
    }

    public void Resume()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        _segmentStart = _now();
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        _position = 0;
    }

    public void Dispose() => Stop();

    private double CurrentPosition() => _paused ? _position : _position + (_now() - _segmentStart) * _pitch;
}
