using Engine.Logging;

namespace Tweening;

/// <summary>
/// A handle to a sequence: a timeline of tweens, callbacks and intervals that plays as one tween. Items may be
/// added until the sequence first plays (the next frame). Tweens placed in a sequence belong to it: they are
/// driven by its playhead and die with it. Converts to <see cref="Tween"/> so a sequence can nest in another.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _handle;

    private Sequence(SequenceCore? core) => _handle = new Tween(core);

    /// <summary>A new empty sequence; it starts playing on the next frame unless paused.</summary>
    public static Sequence Create() => new(TweenManager.NewSequence());

    public static implicit operator Tween(Sequence s) => s._handle;

    private SequenceCore? Live => _handle.Live as SequenceCore;

    private SequenceCore? Editable(string operation)
    {
        var s = Live;
        if (s is null) return null;
        if (s.IsLocked)
        {
            EngineLog.Error($"[Sequence] {operation} ignored: the sequence has started playing.");
            return null;
        }
        return s;
    }

    private TweenCore? Nestable(SequenceCore s, Tween tween, string operation)
    {
        var t = tween.Live;
        if (t is null)
        {
            EngineLog.Error($"[Sequence] {operation}: the tween is not alive.");
            return null;
        }
        if (t.Parent is not null || ReferenceEquals(t, s) || t.Started || t.Position > 0 || t.DelayElapsed > 0)
        {
            EngineLog.Error($"[Sequence] {operation}: the tween already plays or belongs to a sequence.");
            return null;
        }
        if (!ReferenceEquals(t.Owner, s.Owner))
        {
            EngineLog.Error($"[Sequence] {operation}: the tween belongs to another engine host.");
            return null;
        }
        for (var p = s.Parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, t))
            {
                EngineLog.Error($"[Sequence] {operation}: a sequence cannot contain its own parent.");
                return null;
            }
        t.Owner.OnNested();
        return t;
    }

    // ---- building ----

    /// <summary>Adds the tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        if (Editable(nameof(Append)) is { } s && Nestable(s, tween, nameof(Append)) is { } t) s.AddTween(s.End, t);
        return this;
    }

    /// <summary>Adds the tween at the start time of the tween appended, joined or inserted last (0 when none).</summary>
    public Sequence Join(Tween tween)
    {
        if (Editable(nameof(Join)) is { } s && Nestable(s, tween, nameof(Join)) is { } t) s.AddTween(s.LastTweenStart, t);
        return this;
    }

    /// <summary>Adds the tween at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Editable(nameof(Insert)) is { } s && Nestable(s, tween, nameof(Insert)) is { } t) s.AddTween(Math.Max(0f, time), t);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Editable(nameof(AppendCallback)) is { } s && CheckCallback(callback)) s.AddCallback(s.End, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (Editable(nameof(InsertCallback)) is { } s && CheckCallback(callback)) s.AddCallback(Math.Max(0f, time), callback);
        return this;
    }

    /// <summary>Lengthens the sequence by <paramref name="seconds"/> at its end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Editable(nameof(AppendInterval)) is { } s) s.AddInterval(Math.Max(0f, seconds));
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Editable(nameof(PrependInterval)) is { } s) s.Prepend(Math.Max(0f, seconds));
        return this;
    }

    private static bool CheckCallback(Action? callback)
    {
        if (callback is not null) return true;
        EngineLog.Error("[Sequence] a null callback was not added.");
        return false;
    }

    // ---- settings (as on a tween) ----

    public Sequence SetDelay(float seconds) { _handle.SetDelay(seconds); return this; }
    /// <summary>Loops the whole timeline (-1 forever). Incremental loops play as restart loops.</summary>
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) { _handle.SetLoops(loops, type); return this; }
    public Sequence SetUpdate(bool unscaled) { _handle.SetUpdate(unscaled); return this; }
    public Sequence SetTarget(object? target) { _handle.SetTarget(target); return this; }
    public Sequence SetId(object? id) { _handle.SetId(id); return this; }
    public Sequence OnStart(Action? action) { _handle.OnStart(action); return this; }
    public Sequence OnUpdate(Action? action) { _handle.OnUpdate(action); return this; }
    public Sequence OnComplete(Action? action) { _handle.OnComplete(action); return this; }
    public Sequence OnKill(Action? action) { _handle.OnKill(action); return this; }

    // ---- control and state ----

    /// <summary>Kills the sequence and every tween in it. With <paramref name="complete"/> it first plays through to
    /// the end (the callbacks it passes run, nested tweens reach their end values) and OnComplete runs once.</summary>
    public void Kill(bool complete = false) => _handle.Kill(complete);
    public void Complete() => _handle.Kill(true);
    public Sequence Pause() { _handle.Pause(); return this; }
    public Sequence Play() { _handle.Play(); return this; }
    public Sequence Restart() { _handle.Restart(); return this; }

    public bool IsActive => _handle.IsActive;
    public bool IsPlaying => _handle.IsPlaying;
    /// <summary>Seconds of one loop of the timeline.</summary>
    public float Duration => _handle.Duration;
    public float Elapsed => _handle.Elapsed;
    public int CompletedLoops => _handle.CompletedLoops;

    public override string ToString() => _handle.ToString();
}
