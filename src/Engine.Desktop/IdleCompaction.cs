namespace Engine.Desktop;

/// <summary>
/// Once a run has started, the first time the window shows the same frame for a second, compacts the managed heap
/// and hands its free memory back to the system: one blocking collection while nothing moves, instead of keeping the
/// launch's garbage and empty heap regions resident until the allocation budget next runs out. Later still seconds
/// compact again, at most once a minute and only when the heap grew by a megabyte since: the timers, heartbeats
/// and preference writes of a game left standing promote a little garbage that a full collection would otherwise
/// take half an hour to reach.
/// </summary>
internal sealed class IdleCompaction
{
    public static readonly TimeSpan StillTime = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);
    public const long Growth = 1 << 20;

    private readonly Action _compact;
    private readonly Func<long> _heapBytes;
    private double? _stillSince;
    private double _lastAt, _checkedAt;
    private long _heapAfter;

    /// <param name="heapBytes">The managed heap's size after the last collection.</param>
    public IdleCompaction(Action? compact = null, Func<long>? heapBytes = null)
    {
        _compact = compact ?? (() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
        _heapBytes = heapBytes ?? (() => GC.GetGCMemoryInfo().HeapSizeBytes);
    }

    /// <summary>True once the heap was compacted.</summary>
    public bool Done { get; private set; }

    /// <summary>Called after each drawn frame with the real time in seconds and whether it repeated the previous one.</summary>
    public void AfterFrame(double seconds, bool repeated)
    {
        if (!repeated)
        {
            _stillSince = null;
            return;
        }
        _stillSince ??= seconds;
        if (seconds - _stillSince.Value < StillTime.TotalSeconds) return;
        if (Done)
        {
            if (seconds - _lastAt < Interval.TotalSeconds || seconds - _checkedAt < StillTime.TotalSeconds) return;
            _checkedAt = seconds;
            if (_heapBytes() - _heapAfter < Growth) return;
        }
        Done = true;
        _compact();
        _lastAt = _checkedAt = seconds;
        _heapAfter = _heapBytes();
    }
}
