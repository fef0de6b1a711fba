/*
 * Drives iterator bodies from one wait to the next. Start runs a body at once through Advance,
 * which steps the innermost enumerator until Schedule records a wait on the routine. RunPhase
 * later goes over the active list, asks IsReady whether each wait is over in that phase, and
 * advances those that are. Routines started during a pass collect in _next and join _active at its
 * end, so the list being walked does not grow. Stopping only marks a routine done; its entry goes
 * at the end of a later pass.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>
/// Runs routines. A started routine runs to its first wait at once; afterwards each wait is checked in the
/// phase it belongs to: the routine phase after Update (frames, clocks, predicates, operations, routines,
/// tasks), the fixed step, or the end of the frame. An exception ends only that routine and is logged.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly EngineClock _clock;
    private List<Routine> _active = new();
    private List<Routine> _next = new();
    private bool _running;

    internal RoutineScheduler(EngineClock clock) => _clock = clock;

    /// <summary>
    /// Stopped routines are included until a pass removes them.
    /// </summary>
    public int Count => _active.Count + (_running ? _next.Count : 0);

    /// <summary>Starts a routine without an owner (not stopped by any component).</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // A body that ends before its first wait comes back already done and is not stored.
        // Finished has been raised by then, so callers should check IsDone before subscribing.
        Advance(r);
        if (!r.IsDone) (_running ? _next : _active).Add(r);
        return r;
    }

    public void Stop(Routine r) => r.Finish();

    internal void StopAll(Component owner)
    {
        foreach (var r in _active) if (r.Owner == owner) r.Finish();
        // Routines started during the current pass are still in _next, so both lists must be
        // searched.
        foreach (var r in _next) if (r.Owner == owner) r.Finish();
    }

    public void StopAllRoutines()
    {
        foreach (var r in _active) r.Finish();
        foreach (var r in _next) r.Finish();
    }

    internal void RunPhase(Routine.WaitKind phase)
    {
        if (_active.Count == 0) return;
        _running = true;
        int frame = _clock.FrameCount;
        var list = _active;
        // List order decides timing. If A waits for B and B stands earlier, A can resume in the
        // pass in which B ends; if B stands later, A resumes a frame later.
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.IsDone) continue;
            if (IsReady(r, phase, frame)) Advance(r);
        }
        _running = false;
        // Removal waits until the loop is over so that indices do not shift; appending _next
        // afterwards keeps the order of starting.
        list.RemoveAll(static r => r.IsDone);
        if (_next.Count > 0)
        {
            list.AddRange(_next);
            _next.Clear();
        }
    }

    private bool IsReady(Routine r, Routine.WaitKind phase, int frame)
    {
        switch (r.Kind)
        {
            // These two waits ignore ReadyFrame, so a routine that yields one of them in frame 10
            // can still resume in frame 10 if that phase is yet to run.
            case Routine.WaitKind.EndOfFrame: return phase == Routine.WaitKind.EndOfFrame;
            case Routine.WaitKind.FixedStep: return phase == Routine.WaitKind.FixedStep;
        }
        // The other waits belong to the routine phase and last at least one frame: even a wait of
        // 0 seconds set in frame 10 ends in frame 11 at the earliest.
        if (phase != Routine.WaitKind.NextFrame || frame < r.ReadyFrame) return false;
        return r.Kind switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.ScaledTime => _clock.Time >= r.Until,
            Routine.WaitKind.UnscaledTime => _clock.UnscaledTime >= r.Until,
            Routine.WaitKind.RealTime => _clock.RealtimeSinceStartupAsDouble >= r.Until,
            Routine.WaitKind.Predicate => SafePredicate(r) == r.PredicateValue,
            Routine.WaitKind.Operation => ((AsyncOperation)r.WaitingOn!).IsDone,
            Routine.WaitKind.Routine => ((Routine)r.WaitingOn!).IsDone,
            Routine.WaitKind.Task => ((Task)r.WaitingOn!).IsCompleted,
            _ => true,
        };
    }

    private static bool SafePredicate(Routine r)
    {
        try { return r.Predicate!(); }
        catch (Exception e)
        {
            EngineLog.Exception(e, "[Routine] wait predicate failed:");
            r.Finish();
            // Returning the awaited value makes IsReady true, and Advance then does nothing
            // because the routine is already done.
            return r.PredicateValue;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole stack; the enumerators that
                // yielded it are not resumed and cannot catch it.
                EngineLog.Exception(e, r.Owner is null ? "[Routine]" : $"[{r.Owner.GetType().Name}.Routine]");
                r.Finish();
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Finish(); return; }
                continue; // the caller resumes at once
            }
            if (Schedule(r, top.Current)) return;
        }
    }

    /// <summary>Sets the routine's wait; false when the value needs no wait (a nested routine to run now).</summary>
    private bool Schedule(Routine r, object? value)
    {
        r.ReadyFrame = _clock.FrameCount + 1;
        r.WaitingOn = null;
        switch (value)
        {
            case null:
            case WaitForNextFrame:
                r.Kind = Routine.WaitKind.NextFrame; return true;
            case WaitForSeconds w:
                // At time 12.0 a wait of 0.5 sets Until to 12.5, and the routine resumes in the
                // first eligible frame whose clock has reached that.
                r.Kind = Routine.WaitKind.ScaledTime; r.Until = _clock.Time + w.Seconds; return true;
            case WaitForSecondsUnscaled w:
                r.Kind = Routine.WaitKind.UnscaledTime; r.Until = _clock.UnscaledTime + w.Seconds; return true;
            case WaitForSecondsRealtime w:
                r.Kind = Routine.WaitKind.RealTime; r.Until = _clock.RealtimeSinceStartupAsDouble + w.Seconds; return true;
            case WaitForEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame; return true;
            case WaitForFixedUpdate:
                r.Kind = Routine.WaitKind.FixedStep; return true;
            case WaitUntil u:
                r.Kind = Routine.WaitKind.Predicate; r.Predicate = u.Predicate; r.PredicateValue = true; return true;
            case WaitWhile w:
                // Shares one kind with WaitUntil; PredicateValue holds the result that ends the
                // wait, false here and true there.
                r.Kind = Routine.WaitKind.Predicate; r.Predicate = w.Predicate; r.PredicateValue = false; return true;
            case AsyncOperation op:
                // An operation that is already done still costs one frame.
                if (op.IsDone) { r.Kind = Routine.WaitKind.NextFrame; return true; }
                r.Kind = Routine.WaitKind.Operation; r.WaitingOn = op; return true;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine; r.WaitingOn = other; return true;
            case Task t:
                // IsCompleted is also true for failed and cancelled tasks, so the routine resumes
                // either way and has to inspect the task itself.
                r.Kind = Routine.WaitKind.Task; r.WaitingOn = t; return true;
            case IEnumerator nested:
                // Returning false makes Advance loop and run the nested body at once. This case
                // stays below the specific wait types, since the first match wins.
                r.Stack.Push(nested); return false;
            default:
                // An unrecognised value, such as a yielded number, waits one frame like null.
                r.Kind = Routine.WaitKind.NextFrame; return true;
        }
    }
}
