using System.Runtime.CompilerServices;
using Engine;
using Engine.Logging;

namespace OrbitCore;

/// <summary>
/// The owner of one run's state: every manager, dispatcher, controller, model, table and run value that a
/// <c>X.Instance</c> hands out lives in a slot of the current scope (<see cref="RunSlot{T}"/>), the way the
/// engine's statics read <see cref="EngineHost.Current"/>. The launcher begins a scope per run and a test host
/// begins its own; code that runs before any was begun gets a default scope made on first use.
///
/// Disposing a scope tears the run down in this order: 1. the registered modules; 2. the registered
/// managers, every <see cref="IMonoMgr.DisposeBefore"/> and then every <see cref="IMonoMgr.Dispose"/>, as
/// <see cref="MgrRegistry.DisposeAll"/> does; 3. managers that were made but never registered, the same two
/// passes, newest first; 4. every other disposable object, newest first, so that dispatchers made early still
/// take the removals of listeners made later. Then every slot is forgotten: the next <c>Instance</c> makes a
/// fresh object in the next scope. Main thread, except that reading a slot is safe from any thread.
/// </summary>
public sealed class RunScope : IDisposable
{
    private static RunScope? current;
    private static int slotCount;

    private readonly object gate = new();
    private object?[] slots;
    // When each slot was last filled, to tear down newest first; 0 for an empty slot.
    private long[] filled;
    private long fillCount;

    private RunScope(bool isDefault)
    {
        IsDefault = isDefault;
        int n = Math.Max(Volatile.Read(ref slotCount), 16);
        slots = new object?[n];
        filled = new long[n];
    }

    /// <summary>The scope of the running run; a default one is made when none was begun.</summary>
    public static RunScope Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => current ?? MakeDefault();
    }

    public static bool HasCurrent => current is not null;

    /// <summary>Made on first use rather than begun by a launcher or a host.</summary>
    public bool IsDefault { get; }

    /// <summary>The engine host whose run this is, once a launch took the scope; null before.</summary>
    public EngineHost? Host { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Objects the scope holds now.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var o in slots) if (o is not null) n++;
            return n;
        }
    }

    /// <summary>Disposes the current scope, if any, and makes a fresh, empty one current.</summary>
    public static RunScope Begin()
    {
        current?.Dispose();
        return current = new RunScope(false);
    }

    /// <summary>
    /// The launch's scope on <paramref name="host"/>: the current one when it belongs to no run yet or already to
    /// this host's (listeners a host set up before the launch stay), else a fresh one.
    /// </summary>
    public static RunScope BeginRun(EngineHost host)
    {
        var scope = current;
        if (scope is null || (scope.Host is not null && !ReferenceEquals(scope.Host, host))) scope = Begin();
        scope.Host = host;
        return scope;
    }

    private static RunScope MakeDefault()
    {
        var scope = new RunScope(true);
        return Interlocked.CompareExchange(ref current, scope, null) ?? scope;
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? Get(int slot)
    {
        var slots = this.slots;
        return (uint)slot < (uint)slots.Length ? slots[slot] : null;
    }

    internal void Set(int slot, object? value)
    {
        lock (gate)
        {
            if (slot >= slots.Length)
            {
                if (value is null) return;
                int n = Math.Max(slot + 1, slots.Length * 2);
                Array.Resize(ref filled, n);
                var grown = new object?[n];
                Array.Copy(slots, grown, slots.Length);
                slots = grown;
            }
            if (ReferenceEquals(slots[slot], value)) return;
            slots[slot] = value;
            filled[slot] = value is null ? 0 : ++fillCount;
        }
    }

    /// <summary>Empties the slot when it still holds <paramref name="value"/>.</summary>
    internal void Clear(int slot, object value)
    {
        if (ReferenceEquals(Get(slot), value)) Set(slot, null);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        // The teardown's own Instance reads must find this scope's objects.
        var previous = current;
        current = this;
        try
        {
            // Teardown code may read an Instance it already disposed: the slot refills and a later pass takes it.
            for (int pass = 0; pass < 4 && Count > 0; pass++) TearDown();
        }
        finally
        {
            IsDisposed = true;
            lock (gate)
            {
                Array.Clear(slots);
                Array.Clear(filled);
            }
            current = ReferenceEquals(previous, this) ? null : previous;
        }
    }

    private void TearDown()
    {
        var modules = RunSlot<ModuleMgr>.In(this);
        if (modules is not null) Guard(modules, "DisposeAllModules", static m => ((ModuleMgr)m).DisposeAllModules());
        if (RunSlot<MgrRegistry>.In(this) is { } registry)
        {
            Guard(registry, "DisposeAll", static r => ((MgrRegistry)r).DisposeManagers());
            Guard(registry, "Dispose", static r => ((MgrRegistry)r).Dispose());
        }
        var rest = NewestFirst();
        foreach (var o in rest)
            if (o is IMonoMgr m && Holds(o)) Guard(m, "DisposeBefore", static x => ((IMonoMgr)x).DisposeBefore());
        foreach (var o in rest)
            if (o is IMonoMgr m && Holds(o)) Guard(m, "Dispose", static x => ((IMonoMgr)x).Dispose());
        foreach (var o in rest)
            if (o is IDisposable d and not IMonoMgr && Holds(o)) Guard(d, "Dispose", static x => ((IDisposable)x).Dispose());
        lock (gate)
            for (int i = 0; i < slots.Length; i++)
                if (slots[i] is { } o && rest.Contains(o))
                {
                    slots[i] = null;
                    filled[i] = 0;
                }
    }

    private bool Holds(object o) => Array.IndexOf(slots, o) >= 0;

    private List<object> NewestFirst()
    {
        lock (gate)
        {
            var order = new List<(long At, object Value)>();
            for (int i = 0; i < slots.Length; i++)
                if (slots[i] is { } o) order.Add((filled[i], o));
            order.Sort(static (a, b) => b.At.CompareTo(a.At));
            return order.ConvertAll(static x => x.Value);
        }
    }

    private static void Guard(object target, string step, Action<object> run)
    {
        try { run(target); }
        catch (Exception e) { EngineLog.Exception(e, "[RunScope] " + target.GetType().Name + "." + step + " failed:"); }
    }
}
