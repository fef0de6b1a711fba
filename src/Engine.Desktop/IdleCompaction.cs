namespace Engine.Desktop;

/// <summary>
/// Once a run has started, the first time the window shows the same frame for a second, compacts the managed heap
/// and hands its free memory back to the system: one blocking collection while nothing moves, instead of keeping the
/// launch's garbage and empty heap regions resident until the allocation budget next runs out.
/// </summary>
internal sealed class IdleCompaction
{
    public static readonly TimeSpan StillTime = TimeSpan.FromSeconds(1);
    private readonly Action _compact;
    private double? _stillSince;

    public IdleCompaction(Action? compact = null) =>
        _compact = compact ?? (() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));

    /// <summary>True once the heap was compacted.</summary>
    public bool Done { get; private set; }

    /// <summary>Called after each drawn frame with the real time in seconds and whether it repeated the previous one.</summary>
    public void AfterFrame(double seconds, bool repeated)
    {
        if (Done) return;
        if (!repeated)
        {
            _stillSince = null;
            return;
        }
        _stillSince ??= seconds;
        if (seconds - _stillSince.Value < StillTime.TotalSeconds) return;
        Done = true;
        _compact();
    }
}
