using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Logging;

namespace OrbitCore;

/// <summary>
/// The owner of one run's state: every manager, dispatcher, controller, model, table and run value that a
/// <c>X.Instance</c> hands out lives in a slot of the run (<see cref="RunSlot{T}"/>). A run belongs to one engine
/// host: it begins with the host's first read of a slot and ends when the host is disposed, so the host that a
/// launcher or a test makes is the whole owner. A read when no host is running, or after the host's run has
/// ended, is an error that names the type read; it never starts a new run.
///
/// Ending a run tears it down once, in this order: 1. the registered modules; 2. the registered managers, every
/// <see cref="IMonoMgr.DisposeBefore"/> and then every <see cref="IMonoMgr.Dispose"/>, as
/// <see cref="MgrRegistry.DisposeAll"/> does; 3. managers that were made but never registered, the same two
/// passes, newest first; 4. every other disposable object, newest first, so that dispatchers made early still
/// take the removals of listeners made later. While it runs, a read of a slot whose object was disposed finds
/// that object rather than making a new one; an object first made during the teardown is torn down after the
/// rest. Each object is torn down once. Main thread, except that reading a slot
/// is safe from any thread.
/// </summary>
public sealed class RunScope
{
    private static int slotCount;
    // The last run read, to make a read an identity check on the running host and an array read.
    private static RunScope? last;

    private readonly object gate = new();
    private object?[] slots;
    // When each slot was last filled, to tear down newest first; 0 for an empty slot.
    private long[] filled;
    private long fillCount;
    private bool tearingDown;
    // During the teardown, the object each slot held before it was disposed and cleared itself.
    private object?[]? ended;

    private RunScope(EngineHost host)
    {
        Host = host;
        int n = Math.Max(Volatile.Read(ref slotCount), 16);
        slots = new object?[n];
        filled = new long[n];
        host.Ending += End;
    }

    /// <summary>The run of the running host.</summary>
    public static RunScope Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Of(null);
    }

    /// <summary>True when a host is running and its run has not ended.</summary>
    public static bool HasCurrent => EngineHost.CurrentOrNull is { } host && !(Find(host)?.IsEnded ?? false);

    /// <summary>The engine host this run belongs to.</summary>
    public EngineHost Host { get; }

    /// <summary>The host was disposed and the run torn down; its slots are empty and stay so.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Objects the run holds now.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var o in slots) if (o is not null) n++;
            return n;
        }
    }

    /// <summary>The run of <paramref name="host"/>, begun on first use.</summary>
    public static RunScope For(EngineHost host) => host.GetState<Holder>().Of(host);

    /// <summary>The running host's run; <paramref name="reader"/> names the type read in the error when there is none.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static RunScope Of(Type? reader)
    {
        var host = EngineHost.CurrentOrNull;
        var run = last;
        if (run is not null && ReferenceEquals(run.Host, host) && !run.IsEnded) return run;
        return Slow(host, reader);
    }

    private static RunScope Slow(EngineHost? host, Type? reader)
    {
        if (host is null) throw new InvalidOperationException($"{Who(reader)} was read with no engine host running: a run belongs to a host.");
        var run = For(host);
        if (run.IsEnded) throw new InvalidOperationException($"{Who(reader)} was read after its run ended with the engine host's disposal.");
        last = run;
        return run;
    }

    // A singleton is read through its Instance; a settings holder through its static properties.
    private static string Who(Type? reader) => reader is null ? "the run"
        : Name(reader) + (reader.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy) is null ? "" : ".Instance");

    // A type nested in a generic type is generic too, but only the generic type's own name carries the arity mark.
    private static string Name(Type type)
    {
        int mark = type.Name.IndexOf('`');
        string name = mark < 0 ? type.Name : type.Name[..mark];
        return type.DeclaringType is { } outer ? Name(outer) + "." + name : name;
    }

    private static RunScope? Find(EngineHost host) => host.FindState<Holder>()?.Run;

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? Get(int slot)
    {
        var slots = this.slots;
        return (uint)slot < (uint)slots.Length ? slots[slot] ?? Ended(slot) : null;
    }

    private object? Ended(int slot)
    {
        var gone = ended;
        return gone is not null && (uint)slot < (uint)gone.Length ? gone[slot] : null;
    }

    internal void Set(int slot, object? value)
    {
        lock (gate)
        {
            if (IsEnded) return;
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
            // During the teardown a disposed object stays where later reads find it.
            if (value is null && ended is not null && slot < ended.Length) ended[slot] = slots[slot];
            slots[slot] = value;
            filled[slot] = value is null ? 0 : ++fillCount;
        }
    }

    internal object GetOrAdd(int slot, Func<object> make)
    {
        lock (gate)
        {
            if (Get(slot) is { } made) return made;
            var value = make();
            Set(slot, value);
            return value;
        }
    }

    /// <summary>Empties the slot when it still holds <paramref name="value"/>.</summary>
    internal void Clear(int slot, object value)
    {
        if (ReferenceEquals(Get(slot), value)) Set(slot, null);
    }

    private void End()
    {
        if (IsEnded || tearingDown) return;
        tearingDown = true;
        lock (gate) ended = new object?[slots.Length];
        var done = new HashSet<object>(ReferenceEqualityComparer.Instance);
        try
        {
            TearDownModulesAndRegistry(done);
            // Objects first made by the teardown itself come after the rest, once each.
            for (var rest = Remaining(done); rest.Count > 0; rest = Remaining(done)) TearDown(rest, done);
        }
        finally
        {
            lock (gate)
            {
                IsEnded = true;
                ended = null;
                Array.Clear(slots);
                Array.Clear(filled);
            }
            if (ReferenceEquals(last, this)) last = null;
        }
    }

    private void TearDownModulesAndRegistry(HashSet<object> done)
    {
        if (RunSlot<ModuleMgr>.In(this) is { } modules)
            Guard(modules, "DisposeAllModules", static m => ((ModuleMgr)m).DisposeAllModules());
        if (RunSlot<MgrRegistry>.In(this) is { } registry)
        {
            foreach (var m in registry.Managers) done.Add(m);
            Guard(registry, "DisposeAll", static r => ((MgrRegistry)r).DisposeManagers());
            Guard(registry, "Dispose", static r => ((MgrRegistry)r).Dispose());
            done.Add(registry);
        }
    }

    private static void TearDown(List<object> rest, HashSet<object> done)
    {
        foreach (var o in rest) done.Add(o);
        foreach (var o in rest)
            if (o is IMonoMgr m) Guard(m, "DisposeBefore", static x => ((IMonoMgr)x).DisposeBefore());
        foreach (var o in rest)
            if (o is IMonoMgr m) Guard(m, "Dispose", static x => ((IMonoMgr)x).Dispose());
        foreach (var o in rest)
            if (o is IDisposable d and not IMonoMgr) Guard(d, "Dispose", static x => ((IDisposable)x).Dispose());
    }

    /// <summary>Objects still held and not yet torn down, newest first.</summary>
    private List<object> Remaining(HashSet<object> done)
    {
        lock (gate)
        {
            var order = new List<(long At, object Value)>();
            for (int i = 0; i < slots.Length; i++)
                if (slots[i] is { } o && !done.Contains(o)) order.Add((filled[i], o));
            order.Sort(static (a, b) => b.At.CompareTo(a.At));
            return order.ConvertAll(static x => x.Value);
        }
    }

    private static void Guard(object target, string step, Action<object> run)
    {
        try { run(target); }
        catch (Exception e) { EngineLog.Exception(e, "[RunScope] " + target.GetType().Name + "." + step + " failed:"); }
    }

    /// <summary>The host's hold on its run.</summary>
    private sealed class Holder
    {
        public RunScope? Run;

        public RunScope Of(EngineHost host) => Run ??= new RunScope(host);
    }
}
