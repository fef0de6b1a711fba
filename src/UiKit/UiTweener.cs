using System.Numerics;

namespace UiKit;

/// <summary>
/// A running tween of up to four values from a start to an end over a duration, optionally driving a property
/// of a target object. It starts when made (after its delay), runs on scaled time unless told to ignore the
/// engine's time scale, repeats <see cref="Repeat"/> more times (-1: for ever, with yoyo going back and forth)
/// and calls its completion at the end. <see cref="Kill"/> stops it, completing it only when asked.
/// </summary>
public sealed class UiTweener : IUiTickable
{
    private Vector4 _start, _end, _value;
    private float _elapsed;
    private Action<UiTweener>? _onUpdate, _onComplete;
    private Action? _onCompleteSimple;

    internal UiTweener(Vector4 start, Vector4 end, float duration)
    {
        _start = start;
        _end = end;
        _value = start;
        Duration = MathF.Max(0f, duration);
        UiTicker.Current.Add(this);
    }

    bool IUiTickable.InTicker { get; set; }

    public static UiTweener To(float start, float end, float duration) => new(new Vector4(start, 0, 0, 0), new Vector4(end, 0, 0, 0), duration);
    public static UiTweener To(Vector2 start, Vector2 end, float duration) => new(new Vector4(start, 0, 0), new Vector4(end, 0, 0), duration);
    public static UiTweener To(Vector4 start, Vector4 end, float duration) => new(start, end, duration);

    /// <summary>A tween with no value that completes after <paramref name="duration"/>.</summary>
    public static UiTweener DelayedCall(float duration) => new(Vector4.Zero, Vector4.Zero, duration);

    public float Duration { get; private set; }
    public float Delay { get; private set; }
    /// <summary>Extra plays after the first; -1 repeats for ever.</summary>
    public int Repeat { get; private set; }
    public bool Yoyo { get; private set; }
    public UiEaseType Ease { get; private set; } = UiEaseType.QuadOut;
    public bool IgnoreEngineTimeScale { get; private set; }
    /// <summary>Extra speed factor of this tween.</summary>
    public float TimeScale { get; set; } = 1f;
    public UiObject? Target { get; private set; }
    public UiTweenProperty Property { get; private set; }
    public object? UserData { get; set; }

    public bool IsPaused { get; private set; }
    public bool IsKilled { get; private set; }
    /// <summary>True once the tween reached its end (or was killed with completion).</summary>
    public bool Completed { get; private set; }
    /// <summary>Time since the start, delay included.</summary>
    public float Elapsed => _elapsed;

    public Vector4 StartValue => _start;
    public Vector4 EndValue => _end;
    public Vector4 Value => _value;
    public float X => _value.X;
    public Vector2 Value2 => new(_value.X, _value.Y);

    public UiTweener SetEase(UiEaseType ease) { Ease = ease; return this; }
    public UiTweener SetDelay(float delay) { Delay = MathF.Max(0f, delay); return this; }
    public UiTweener SetDuration(float duration) { Duration = MathF.Max(0f, duration); return this; }
    public UiTweener SetRepeat(int repeat, bool yoyo = false) { Repeat = repeat; Yoyo = yoyo; return this; }
    public UiTweener SetIgnoreEngineTimeScale(bool value) { IgnoreEngineTimeScale = value; return this; }
    public UiTweener SetTimeScale(float value) { TimeScale = value; return this; }
    public UiTweener SetUserData(object? data) { UserData = data; return this; }

    public UiTweener SetTarget(UiObject? target, UiTweenProperty property = UiTweenProperty.None)
    {
        Target = target;
        Property = property;
        return this;
    }

    public UiTweener SetPaused(bool paused)
    {
        IsPaused = paused;
        return this;
    }

    public UiTweener OnUpdate(Action<UiTweener>? callback) { _onUpdate = callback; return this; }
    public UiTweener OnComplete(Action<UiTweener>? callback) { _onComplete = callback; return this; }
    public UiTweener OnComplete(Action? callback) { _onCompleteSimple = callback; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        IsKilled = true;
        if (!complete || Completed) return;
        _value = Repeat > 0 && Yoyo && Repeat % 2 == 1 ? _start : _end;
        Apply();
        Finish();
    }

    bool IUiTickable.Tick(float dt, float unscaledDt)
    {
        if (IsKilled || Completed) return false;
        if (Target is { IsDisposed: true }) { IsKilled = true; return false; }
        if (IsPaused) return true;
        _elapsed += (IgnoreEngineTimeScale ? unscaledDt : dt) * TimeScale;
        float t = _elapsed - Delay;
        if (t < 0f) return true;
        bool done = false;
        int cycle = 0;
        float local;
        if (Duration <= 0f)
        {
            done = Repeat >= 0;
            local = 1f;
            cycle = Math.Max(Repeat, 0);
        }
        else
        {
            cycle = (int)(t / Duration);
            local = (t - cycle * Duration) / Duration;
            if (Repeat >= 0 && cycle > Repeat)
            {
                done = true;
                cycle = Repeat;
                local = 1f;
            }
        }
        bool reverse = Yoyo && cycle % 2 == 1;
        float e = UiEase.Evaluate(Ease, reverse ? 1f - local : local);
        _value = _start + (_end - _start) * e;
        if (done) _value = reverse ? _start : _end;
        Apply();
        if (_onUpdate is not null) _onUpdate(this);
        if (!done) return true;
        Finish();
        return false;
    }

    private void Finish()
    {
        Completed = true;
        try
        {
            _onComplete?.Invoke(this);
            _onCompleteSimple?.Invoke();
        }
        catch (Exception e) { Engine.Logging.EngineLog.Exception(e, "[UiTweener] completion failed:"); }
    }

    private void Apply()
    {
        var o = Target;
        if (o is null || o.IsDisposed) return;
        switch (Property)
        {
            case UiTweenProperty.X: o.X = _value.X; break;
            case UiTweenProperty.Y: o.Y = _value.X; break;
            case UiTweenProperty.XY: o.SetXY(_value.X, _value.Y); break;
            case UiTweenProperty.Scale: o.SetScale(_value.X, _value.Y); break;
            case UiTweenProperty.ScaleX: o.ScaleX = _value.X; break;
            case UiTweenProperty.ScaleY: o.ScaleY = _value.X; break;
            case UiTweenProperty.Rotation: o.Rotation = _value.X; break;
            case UiTweenProperty.Alpha: o.Alpha = _value.X; break;
            case UiTweenProperty.Size: o.SetSize(_value.X, _value.Y); break;
            case UiTweenProperty.Progress when o is UiProgressBar bar: bar.Value = _value.X; break;
        }
    }
}
