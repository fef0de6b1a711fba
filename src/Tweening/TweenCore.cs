using Engine.Core;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// The pooled state shared by value tweens and sequences. Handles (<see cref="Tween"/>, <see cref="Sequence"/>)
/// carry the <see cref="Version"/> they were made with; releasing bumps it, so a stale handle controls nothing.
/// Time after the delay is <see cref="Position"/>, from 0 to loops × duration; a position exactly on a loop
/// boundary belongs to the end of the earlier loop.
/// </summary>
internal abstract class TweenCore
{
    internal const double Epsilon = 1e-5;

    internal int Version = 1;
    /// <summary>The tweens of the host this object belongs to; it is pooled there and only there.</summary>
    internal TweenHostState Owner = null!;
    internal bool Active;
    /// <summary>Held by the manager's list of top-level tweens (possibly as a dead entry until it is compacted).</summary>
    internal bool InActiveList;
    internal SequenceCore? Parent;
    internal bool Paused;
    internal bool Started;
    internal int CreatedFrame;
    internal bool Unscaled;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal double DelayElapsed;
    internal double Position;
    internal object? Target;
    internal object? Id;
    internal Action? OnStartAction, OnUpdateAction, OnCompleteAction, OnKillAction;

    /// <summary>Length of one loop in seconds.</summary>
    internal abstract double Duration { get; }

    internal double TotalDuration => Loops < 0 ? double.PositiveInfinity : Duration * Loops;

    /// <summary>Delay plus every loop: the span a sequence gives this tween (infinite loops count once there).</summary>
    internal double SpanInSequence => Delay + Duration * Math.Max(Loops, 1);

    internal bool IsInDelay => DelayElapsed < Delay - Epsilon;

    /// <summary>Index of the loop that contains <paramref name="p"/> (a boundary belongs to the earlier loop).</summary>
    internal int LoopIndexAt(double p)
    {
        double d = Duration;
        if (d <= 0 || p <= 0) return 0;
        int k = (int)Math.Ceiling(p / d - 1e-9) - 1;
        if (k < 0) k = 0;
        if (Loops > 0 && k > Loops - 1) k = Loops - 1;
        return k;
    }

    internal virtual void ResetState()
    {
        Active = false;
        Parent = null;
        Paused = false;
        Started = false;
        CreatedFrame = 0;
        Unscaled = false;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        DelayElapsed = 0;
        Position = 0;
        Target = null;
        Id = null;
        OnStartAction = OnUpdateAction = OnCompleteAction = OnKillAction = null;
    }

    /// <summary>Takes the start values (value tweens) once, when the delay is over or when first reached in a sequence.</summary>
    internal abstract void Begin();

    /// <summary>Moves to <paramref name="position"/> (after the delay) and shows it; sequences fire what they pass when <paramref name="fire"/>.</summary>
    internal abstract void Goto(double position, bool fire);

    /// <summary>Rewinds to the start without firing anything.</summary>
    internal abstract void Rewind();

    /// <summary>Advances a top-level tween by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Advance(double dt)
    {
        int v = Version;
        if (IsInDelay)
        {
            double remain = Delay - DelayElapsed;
            if (dt < remain - Epsilon)
            {
                DelayElapsed += dt;
                return;
            }
            dt = Math.Max(0, dt - remain);
            DelayElapsed = Delay;
        }
        if (!Started)
        {
            Started = true;
            Begin();
            Invoke(OnStartAction, "OnStart");
            if (v != Version) return;
        }
        double total = TotalDuration;
        double target = Position + dt;
        bool done = target >= total - Epsilon;
        if (done) target = total;
        Goto(target, true);
        if (v != Version) return;
        Invoke(OnUpdateAction, "OnUpdate");
        if (v != Version || !done) return;
        Invoke(OnCompleteAction, "OnComplete");
        if (v == Version) Release();
    }

    /// <summary>Shows this nested tween at <paramref name="local"/> seconds of its span in the parent (delay included).</summary>
    internal void SeekInSequence(double local, bool fire)
    {
        if (local < Delay - Epsilon)
        {
            if (Started) Goto(0, false);
            return;
        }
        int v = Version;
        if (!Started)
        {
            Started = true;
            Begin();
            if (fire) Invoke(OnStartAction, "OnStart");
            if (v != Version) return;
        }
        double p = Math.Min(local - Delay, Duration * Math.Max(Loops, 1));
        Goto(Math.Max(p, 0), fire);
        if (fire && v == Version) Invoke(OnUpdateAction, "OnUpdate");
    }

    internal void Restart()
    {
        if (Started) Rewind();
        Position = 0;
        DelayElapsed = 0;
        Paused = false;
    }

    /// <summary>Kills; with <paramref name="complete"/> first jumps to the end (the end of the loop in progress for infinite loops) and fires OnComplete.</summary>
    internal void Kill(bool complete)
    {
        if (!Active) return;
        if (complete)
        {
            int v = Version;
            DelayElapsed = Delay;
            if (!Started)
            {
                Started = true;
                Begin();
                if (v != Version) return;
            }
            double end = Loops < 0 ? (LoopIndexAt(Position) + 1) * Duration : TotalDuration;
            Goto(end, true);
            if (v != Version) return;
            Invoke(OnCompleteAction, "OnComplete");
            if (v != Version) return;
        }
        Release();
    }

    /// <summary>Ends this tween: bumps the version, fires OnKill, releases owned tweens and hands the object back.</summary>
    internal void Release()
    {
        if (!Active) return;
        Active = false;
        Version++;
        var onKill = OnKillAction;
        OnStartAction = OnUpdateAction = OnCompleteAction = OnKillAction = null;
        Target = null;
        Id = null;
        ReleaseChildren();
        Invoke(onKill, "OnKill");
        Owner.OnReleased(this);
    }

    internal virtual void ReleaseChildren() { }

    internal void Invoke(Action? action, string name)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception e) { EngineLog.Exception(e, $"[Tween.{name}]"); }
    }

    /// <summary>The target is a destroyed scene object or a disposed UI object.</summary>
    internal bool TargetDestroyed => Target is SceneObject { IsDestroyed: true } or IDisposedState { IsDisposed: true };
}
