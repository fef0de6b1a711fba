using System.Runtime.CompilerServices;

namespace OrbitCore;

/// <summary>
/// The slot of <typeparamref name="T"/> in every <see cref="RunScope"/>: one index per type, taken on first use,
/// so an <c>Instance</c> read is a static read, an array read and a null check.
/// </summary>
public static class RunSlot<T> where T : class
{
    public static readonly int Index = RunScope.NewSlot();

    /// <summary>The current scope's object, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Get() => Unsafe.As<T>(RunScope.Current.Get(Index));

    public static void Set(T? value) => RunScope.Current.Set(Index, value);

    /// <summary>Empties the current scope's slot when it still holds <paramref name="value"/>.</summary>
    public static void Clear(T value) => RunScope.Current.Clear(Index, value);

    /// <summary>The object <paramref name="scope"/> holds, or null.</summary>
    public static T? In(RunScope scope) => Unsafe.As<T>(scope.Get(Index));
}
