using System.Runtime.CompilerServices;

namespace OrbitCore;

/// <summary>
/// The slot of <typeparamref name="T"/> in every run (<see cref="RunScope"/>): one index per type, taken on first use,
/// so an <c>Instance</c> read is a static read, an array read and a null check.
/// </summary>
public static class RunSlot<T> where T : class
{
    public static readonly int Index = RunScope.NewSlot();

    /// <summary>The current run's object, or null; an error when no run is current.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Get() => Unsafe.As<T>(RunScope.Of(typeof(T)).Get(Index));

    /// <summary>The current run's object, or null, also when no run is current (a probe from a thread or a late callback).</summary>
    public static T? Find() => RunScope.HasCurrent ? Get() : null;

    /// <summary>The current run's object, made by <paramref name="make"/> on the first read of the run; one object per run, also when threads race.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T GetOrMake(Func<T> make) => Get() ?? Unsafe.As<T>(RunScope.Of(typeof(T)).GetOrAdd(Index, make));

    public static void Set(T? value) => RunScope.Of(typeof(T)).Set(Index, value);

    /// <summary>Empties the current run's slot when it still holds <paramref name="value"/>; nothing when no run is current.</summary>
    public static void Clear(T value)
    {
        if (RunScope.HasCurrent) RunScope.Current.Clear(Index, value);
    }

    /// <summary>The object <paramref name="scope"/> holds, or null.</summary>
    public static T? In(RunScope scope) => Unsafe.As<T>(scope.Get(Index));
}
