/*
 * Takes tweens and sequences from two pools, keeps them in one active list, advances them once a
 * frame and puts released ones back. NewTween and NewSequence activate an object and Update then
 * advances it. Releasing or nesting a listed object only sets a dirty flag, and Compact removes
 * the entry later. Compact does nothing during Update, so list positions hold while callbacks
 * create, kill or nest tweens. Dead and nested entries can therefore stay in the list for a time,
 * and code that walks it has to skip them.
 */
using Engine;
using Engine.Core;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// The tweens of one engine host: its running top-level tweens, pools, defaults and the runner that advances
/// them. Kept on the host (<see cref="EngineHost.GetState{T}"/>), so a host's tweens never reach another host;
/// disposing the host drops them without callbacks. <see cref="TweenManager"/> forwards to the current host's.
/// </summary>
internal sealed class TweenHostState : IDisposable
{
    private readonly List<TweenCore> _active = new(1024);
    private readonly Stack<ValueTweenCore> _tweenPool = new(1024);
    private readonly Stack<SequenceCore> _sequencePool = new(1024);
    private int _tweenCapacity = 1024, _sequenceCapacity = 1024;
    private TweenRunner? _runner;
    /// <summary>
    /// _updating holds off Compact and a re-entrant Update, _dirty says the list has entries to
    /// remove, and _disposed stops objects from going back to the pools.
    /// </summary>
    private bool _updating, _dirty, _disposed;

    public Ease DefaultEase = Ease.Linear;
    public float DefaultOvershoot = 1.70158f;
    public float DefaultPeriod;

    public int PooledTweenCount => _tweenPool.Count;
    public int PooledSequenceCount => _sequencePool.Count;

    public void Init(int tweenCapacity, int sequenceCapacity, Ease defaultEase, float defaultOvershoot, float defaultPeriod)
    {
        // A negative capacity is logged and then counts as 0, so Init(-5, 10) still sets the
        // defaults and fills the sequence pool to ten.
        if (tweenCapacity < 0 || sequenceCapacity < 0)
        {
            EngineLog.Error($"[TweenManager] Init: capacities must not be negative ({tweenCapacity}, {sequenceCapacity}).");
            tweenCapacity = Math.Max(tweenCapacity, 0);
            sequenceCapacity = Math.Max(sequenceCapacity, 0);
        }
        _tweenCapacity = tweenCapacity;
        _sequenceCapacity = sequenceCapacity;
        // New defaults reach only tweens activated later, because ValueTweenCore.ResetState copies
        // them at that moment.
        DefaultEase = defaultEase;
        DefaultOvershoot = defaultOvershoot;
        DefaultPeriod = defaultPeriod;
        _active.EnsureCapacity(tweenCapacity + sequenceCapacity);
        while (_tweenPool.Count < tweenCapacity) _tweenPool.Push(new ValueTweenCore());
        while (_sequencePool.Count < sequenceCapacity) _sequencePool.Push(new SequenceCore());
    }

    public int KillAll(bool complete)
    {
        // The count is taken first so that the loop does not run on into tweens appended by a
        // callback. The check against the current count is needed as well, since a callback that
        // leads to Compact can shorten the list.
        int n = _active.Count, killed = 0;
        for (int i = 0; i < n && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent is not null) continue;
            t.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    public int Kill(object targetOrId, bool complete)
    {
        int n = _active.Count, killed = 0;
        for (int i = 0; i < n && i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.Parent is not null) continue;
            // Ids are compared by value, so a boxed 7 finds a tween whose id is another boxed 7,
            // which a reference test would miss.
            if (!ReferenceEquals(t.Target, targetOrId) && !Equals(t.Id, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    public bool IsTweening(object targetOrId)
    {
        foreach (var t in _active)
            if (t.Active && t.Parent is null && (ReferenceEquals(t.Target, targetOrId) || Equals(t.Id, targetOrId))) return true;
        return false;
    }

    public int CountLive(bool playingOnly)
    {
        int c = 0;
        foreach (var t in _active)
            if (t.Active && t.Parent is null && (!playingOnly || !t.Paused)) c++;
        return c;
    }

    /// <summary>A pooled tween made live on <paramref name="host"/>, whose state this is.</summary>
    public ValueTweenCore NewTween(EngineHost host)
    {
        EnsureRunner();
        // Released tweens may still wait in the list, so they are reclaimed before a new one is
        // allocated. During Update this call returns at once and an empty pool means a new object.
        if (_tweenPool.Count == 0) Compact();
        var t = _tweenPool.Count > 0 ? _tweenPool.Pop() : new ValueTweenCore();
        Activate(t, host);
        return t;
    }

    public SequenceCore NewSequence(EngineHost host)
    {
        EnsureRunner();
        if (_sequencePool.Count == 0) Compact();
        var s = _sequencePool.Count > 0 ? _sequencePool.Pop() : new SequenceCore();
        Activate(s, host);
        return s;
    }

    private void Activate(TweenCore t, EngineHost host)
    {
        // Owner must be set before ResetState, which reads the default ease, overshoot and period
        // from it.
        t.Owner = this;
        t.ResetState();
        t.Active = true;
        t.CreatedFrame = host.Clock.FrameCount;
        t.InActiveList = true;
        _active.Add(t);
    }

    /// <summary>The runner lives on a hidden object of the current host, kept across scene loads; made again if destroyed.</summary>
    private void EnsureRunner()
    {
        if (_runner is not null && !_runner.IsDestroyed) return;
        var root = new SceneObject(TweenManager.RootObjectName) { Hidden = true };
        root.KeepAcrossSceneLoads();
        _runner = root.AddComponent<TweenRunner>();
        _runner.State = this;
    }

    public void OnReleased(TweenCore t)
    {
        // A listed object must not be pooled yet: it could be taken out and added again while its
        // old entry remains, and would then be advanced twice a frame.
        if (t.InActiveList) _dirty = true;
        else ReturnToPool(t);
    }

    private void ReturnToPool(TweenCore t)
    {
        if (_disposed) return;
        // The limit is never below 1024: a capacity of 200 still keeps up to 1024 objects, one of
        // 3000 keeps 3000. Objects beyond it are left to the garbage collector.
        if (t is ValueTweenCore v) { if (_tweenPool.Count < Math.Max(_tweenCapacity, 1024)) _tweenPool.Push(v); }
        else if (t is SequenceCore s && _sequencePool.Count < Math.Max(_sequenceCapacity, 1024)) _sequencePool.Push(s);
    }

    /// <summary>A tween joined a sequence: from now on it is driven by its parent.</summary>
    public void OnNested() => _dirty = true;

    /// <summary>Advances every playing top-level tween; the runner calls it once a frame.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime, int frame)
    {
        if (_updating) return;
        Compact();
        // The finally block clears this even if a tween throws; left set, it would make every
        // later Update return at once.
        _updating = true;
        try
        {
            var active = _active;
            int n = active.Count;
            for (int i = 0; i < n; i++)
            {
                var t = active[i];
                // State is tested at each step because an earlier tween's callback may have
                // killed, paused or nested this one. A tween made in frame 10 is skipped while
                // frame is 10 and advanced when it is 11.
                if (!t.Active || t.Parent is not null || t.Paused || t.CreatedFrame >= frame) continue;
                if (t.TargetDestroyed) { t.Kill(false); continue; }
                t.Advance(t.Unscaled ? unscaledDeltaTime : deltaTime);
            }
        }
        finally { _updating = false; }
        Compact();
    }

    private void Compact()
    {
        if (!_dirty || _updating) return;
        _dirty = false;
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.Active && t.Parent is null)
            {
                // Kept entries slide down in order: from live A, dead B, nested C, live D, the
                // list becomes A, D with w at 2, and the last two slots are cut.
                _active[w++] = t;
                continue;
            }
            t.InActiveList = false;
            // A nested tween is still active, so it only leaves the list; with InActiveList now
            // false, its later release pools it directly.
            if (!t.Active) ReturnToPool(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>Drops every tween without callbacks; the host is gone, so nothing returns to the pools.</summary>
    public void Dispose()
    {
        // Set before the loop so that nothing released below is pushed to a pool.
        _disposed = true;
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            t.InActiveList = false;
            if (!t.Active) continue;
            // Cleared before Release, so that it finds no callback to run.
            t.OnStartAction = t.OnUpdateAction = t.OnCompleteAction = t.OnKillAction = null;
            t.Release();
        }
        _active.Clear();
        _tweenPool.Clear();
        _sequencePool.Clear();
        _dirty = false;
        _runner = null;
    }
}
