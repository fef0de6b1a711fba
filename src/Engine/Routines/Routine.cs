using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>A running frame-stepped routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double Until;
    internal Func<bool>? Predicate;
    internal bool PredicateValue;
    internal object? WaitingOn;
    internal int ReadyFrame;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; internal set; }
    /// <summary>Raised once when the routine ends or is stopped.</summary>
    public event Action<Routine>? Finished;

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        Stack.Clear();
        var f = Finished;
        Finished = null;
        f?.Invoke(this);
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        UnscaledTime,
        RealTime,
        EndOfFrame,
        FixedStep,
        Predicate,
        Operation,
        Routine,
        Task,
    }
}
