using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Routines;

/// <summary>
/// Work that finishes operations on the main thread at the start of a frame. Deferred work runs in the first
/// frame after the one in which it was queued; posted work (from any thread) runs at the next frame start.
/// Each item is guarded: an exception is logged and only that item is lost.
/// </summary>
internal sealed class PendingOperations
{
    private readonly List<(Action Work, int Frame)> _deferred = new();
    private readonly List<(Action Work, int Frame)> _batch = new();
    private readonly ConcurrentQueue<Action> _posted = new();

    public int Count => _deferred.Count + _posted.Count;

    /// <summary>Runs <paramref name="work"/> on the main thread in a frame after <paramref name="queuedInFrame"/>.</summary>
    public void Defer(Action work, int queuedInFrame) => _deferred.Add((work, queuedInFrame));

    /// <summary>Thread-safe: runs <paramref name="work"/> on the main thread at the next frame start.</summary>
    public void Post(Action work) => _posted.Enqueue(work);

    /// <summary>Runs what is due in frame <paramref name="frame"/>; work queued meanwhile waits for a later frame.</summary>
    public void Run(int frame)
    {
        if (!_posted.IsEmpty)
        {
            // Work posted while this batch runs waits for the next frame.
            int posted = _posted.Count;
            for (int i = 0; i < posted && _posted.TryDequeue(out var work); i++) Guard(work);
        }
        if (_deferred.Count == 0) return;
        _batch.Clear();
        int kept = 0;
        for (int i = 0; i < _deferred.Count; i++)
        {
            if (_deferred[i].Frame < frame) _batch.Add(_deferred[i]);
            else _deferred[kept++] = _deferred[i];
        }
        if (_batch.Count == 0) return;
        _deferred.RemoveRange(kept, _deferred.Count - kept);
        foreach (var (work, _) in _batch) Guard(work);
        _batch.Clear();
    }

    private static void Guard(Action work)
    {
        try { work(); }
        catch (Exception e) { EngineLog.Exception(e, "[PendingOperations] completion failed:"); }
    }
}
