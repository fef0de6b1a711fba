using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// A handle to a running tween (or, through <see cref="Sequence"/>, a sequence). Tween objects are pooled:
/// once a tween is killed or completes, its handle is dead and every call on it does nothing, even after
/// the pool hands the object to a new tween. The default handle is dead. Settings return the handle, so
/// calls chain: <c>Tween.To(get, set, 1f, 0.3f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// A new tween plays from the next frame unless paused.
/// </summary>
public readonly struct Tween
{
    internal readonly TweenCore? Core;
    internal readonly int Version;

    internal Tween(TweenCore? core)
    {
        Core = core;
        Version = core?.Version ?? 0;
    }

    internal TweenCore? Live => Core is not null && Core.Version == Version && Core.Active ? Core : null;

    /// <summary>Controls a top-level tween only; a nested tween belongs to its sequence.</summary>
    internal TweenCore? Controllable(string operation)
    {
        var c = Live;
        if (c?.Parent is not null)
        {
            EngineLog.Warning($"[Tween] {operation} ignored: the tween belongs to a sequence; control the sequence.");
            return null;
        }
        return c;
    }

    /// <summary>Settings may change until the tween is placed in a sequence.</summary>
    private TweenCore? Settable(string setting)
    {
        var c = Live;
        if (c?.Parent is not null)
        {
            EngineLog.Error($"[Tween] {setting} ignored: the tween already belongs to a sequence.");
            return null;
        }
        return c;
    }

    // ---- factories ----

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(getter, setter, Accessors.FloatGet, Accessors.FloatSet, Accessors.FromFloat(end), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(getter, setter, Accessors.Vector2Get, Accessors.Vector2Set, Accessors.FromVector2(end), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(getter, setter, Accessors.Vector3Get, Accessors.Vector3Set, Accessors.FromVector3(end), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(getter, setter, Accessors.ColorGet, Accessors.ColorSet, Accessors.FromColor(end), duration);

    /// <summary>
    /// A tween over a value reached through the state objects with static accessors (no closure), killed with
    /// <paramref name="target"/>.
    /// </summary>
    public static Tween Make(object? getState, object? setState, Func<object, Vector4> get, Action<object, Vector4> set,
        Vector4 end, float duration, object? target = null)
    {
        if (getState is null || setState is null)
        {
            EngineLog.Error("[Tween] getter and setter are required; no tween was made.");
            return default;
        }
        if (!(duration >= 0f))
        {
            EngineLog.Error($"[Tween] duration {duration} is not valid; 0 is used.");
            duration = 0f;
        }
        var t = TweenManager.NewTween();
        if (t is null) return default;
        t.Getter = get;
        t.Setter = set;
        t.GetState = getState;
        t.SetState = setState;
        t.End = end;
        t.DurationSeconds = duration;
        t.Target = target;
        return new Tween(t);
    }

    // ---- state ----

    /// <summary>Alive: not yet completed or killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Alive and not paused (a nested tween plays when its sequence does).</summary>
    public bool IsPlaying
    {
        get
        {
            var c = Live;
            while (c?.Parent is not null) c = c.Parent;
            return c is not null && !c.Paused;
        }
    }

    /// <summary>Seconds of one loop (without the delay).</summary>
    public float Duration => (float)(Live?.Duration ?? 0);

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)(Live?.Position ?? 0);

    /// <summary>Loop count as set (-1 infinite).</summary>
    public int Loops => Live?.Loops ?? 0;

    /// <summary>Loops fully played so far.</summary>
    public int CompletedLoops => Live is { Duration: > 0 } c ? (int)Math.Floor(c.Position / c.Duration + 1e-9) : 0;

    public object? Target => Live?.Target;

    // ---- settings ----

    public Tween SetDelay(float seconds)
    {
        if (Settable(nameof(SetDelay)) is { } c) c.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever; 0 is taken as 1).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Settable(nameof(SetLoops)) is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on unscaled time, ignoring the time scale.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Settable(nameof(SetUpdate)) is { } c) c.Unscaled = unscaled;
        return this;
    }

    public Tween SetEase(Ease ease) => SetEase(ease, TweenManager.DefaultOvershoot, TweenManager.DefaultPeriod);

    /// <summary>An ease with its overshoot (back) or amplitude (elastic).</summary>
    public Tween SetEase(Ease ease, float overshoot) => SetEase(ease, overshoot, TweenManager.DefaultPeriod);

    public Tween SetEase(Ease ease, float overshootOrAmplitude, float period)
    {
        if (Settable(nameof(SetEase)) is ValueTweenCore v)
        {
            v.Ease = ease;
            v.Overshoot = overshootOrAmplitude;
            v.Period = period;
        }
        return this;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Settable(nameof(SetRelative)) is ValueTweenCore { Started: false } v) v.Relative = relative;
        return this;
    }

    /// <summary>Starts from <paramref name="value"/>, which is shown at once.</summary>
    public Tween From(float value) => FromValue(Accessors.FromFloat(value));
    public Tween From(Vector2 value) => FromValue(Accessors.FromVector2(value));
    public Tween From(Vector3 value) => FromValue(Accessors.FromVector3(value));
    public Tween From(Color value) => FromValue(Accessors.FromColor(value));

    private Tween FromValue(Vector4 value)
    {
        if (Settable(nameof(From)) is ValueTweenCore v)
        {
            if (v.Started) EngineLog.Error("[Tween] From ignored: the tween has started.");
            else v.SetFrom(value);
        }
        return this;
    }

    /// <summary>The object this tween animates; <see cref="TweenManager.Kill"/> finds tweens by it.</summary>
    public Tween SetTarget(object? target)
    {
        if (Settable(nameof(SetTarget)) is { } c) c.Target = target;
        return this;
    }

    public Tween SetId(object? id)
    {
        if (Settable(nameof(SetId)) is { } c) c.Id = id;
        return this;
    }

    /// <summary>Called once, when the delay is over and the tween takes its start value.</summary>
    public Tween OnStart(Action? action)
    {
        if (Live is { } c) c.OnStartAction = action;
        return this;
    }

    /// <summary>Called after every frame's update of the value.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live is { } c) c.OnUpdateAction = action;
        return this;
    }

    /// <summary>Called once when the last loop ends, or on a kill with completion.</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } c) c.OnCompleteAction = action;
        return this;
    }

    /// <summary>Called once when the tween dies, however (after OnComplete when it completes).</summary>
    public Tween OnKill(Action? action)
    {
        if (Live is { } c) c.OnKillAction = action;
        return this;
    }

    // ---- control ----

    /// <summary>Kills the tween. Without <paramref name="complete"/> values stay where they are and OnComplete does not run;
    /// with it, values jump to where the last loop ends (the loop in progress when infinite) and OnComplete runs once.</summary>
    public void Kill(bool complete = false) => Controllable(nameof(Kill))?.Kill(complete);

    /// <summary>Jumps to the end and completes; the same as <c>Kill(true)</c>.</summary>
    public void Complete() => Kill(true);

    public Tween Pause()
    {
        if (Controllable(nameof(Pause)) is { } c) c.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Controllable(nameof(Play)) is { } c) c.Paused = false;
        return this;
    }

    /// <summary>Back to the start value and plays again from the beginning, delay included.</summary>
    public Tween Restart()
    {
        Controllable(nameof(Restart))?.Restart();
        return this;
    }

    public override string ToString() => Live is { } c ? $"Tween({c.GetType().Name}, {c.Position:0.###}/{c.TotalDuration:0.###}s)" : "Tween(dead)";
}
