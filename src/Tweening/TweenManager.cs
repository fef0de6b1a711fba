using Engine;
using Engine.Core;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// The tweening library's settings and its running tweens. Tweens of the current engine host are advanced
/// once per frame, in Update, by a runner on a hidden object kept across scene loads ("[Tweening]"), made on
/// first use. A tween made during frame N is first advanced in frame N + 1, whatever the component order.
/// Switching to another host drops the tweens of the previous one without callbacks.
/// </summary>
public static class TweenManager
{
    /// <summary>Name of the root object the library makes for its runner.</summary>
    public const string RootObjectName = "[Tweening]";

    private static readonly List<TweenCore> Active = new(1024);
    private static readonly Stack<ValueTweenCore> TweenPool = new(1024);
    private static readonly Stack<SequenceCore> SequencePool = new(1024);
    private static int _tweenCapacity = 1024, _sequenceCapacity = 1024;
    private static EngineHost? _host;
    private static TweenRunner? _runner;
    private static bool _updating, _dirty;

    public static Ease DefaultEase { get; set; } = Ease.Linear;
    public static float DefaultOvershoot { get; set; } = 1.70158f;
    public static float DefaultPeriod { get; set; }

    /// <summary>Sets the defaults and fills the pools up to the capacities (more are made when needed).</summary>
    public static void Init(int tweenCapacity = 1024, int sequenceCapacity = 1024, Ease defaultEase = Ease.Linear,
        float defaultOvershoot = 1.70158f, float defaultPeriod = 0f)
    {
        if (tweenCapacity < 0 || sequenceCapacity < 0)
        {
            EngineLog.Error($"[TweenManager] Init: capacities must not be negative ({tweenCapacity}, {sequenceCapacity}).");
            tweenCapacity = Math.Max(tweenCapacity, 0);
            sequenceCapacity = Math.Max(sequenceCapacity, 0);
        }
        _tweenCapacity = tweenCapacity;
        _sequenceCapacity = sequenceCapacity;
        DefaultEase = defaultEase;
        DefaultOvershoot = defaultOvershoot;
        DefaultPeriod = defaultPeriod;
        Active.EnsureCapacity(tweenCapacity + sequenceCapacity);
        while (TweenPool.Count < tweenCapacity) TweenPool.Push(new ValueTweenCore());
        while (SequencePool.Count < sequenceCapacity) SequencePool.Push(new SequenceCore());
    }

    /// <summary>Top-level tweens and sequences alive (nested ones are counted by their sequence).</summary>
    public static int ActiveCount => CountLive(playingOnly: false);

    /// <summary>Top-level tweens and sequences alive and not paused.</summary>
    public static int PlayingCount => CountLive(playingOnly: true);

    public static int PooledTweenCount => TweenPool.Count;
    public static int PooledSequenceCount => SequencePool.Count;

    /// <summary>Kills every top-level tween; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public static int KillAll(bool complete = false)
    {
        int n = Active.Count, killed = 0;
        for (int i = 0; i < n && i < Active.Count; i++)
        {
            var t = Active[i];
            if (!t.Active || t.Parent is not null) continue;
            t.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="targetOrId"/> (by reference) or whose id equals it. Returns how many.</summary>
    public static int Kill(object? targetOrId, bool complete = false)
    {
        if (targetOrId is null) return 0;
        int n = Active.Count, killed = 0;
        for (int i = 0; i < n && i < Active.Count; i++)
        {
            var t = Active[i];
            if (!t.Active || t.Parent is not null) continue;
            if (!ReferenceEquals(t.Target, targetOrId) && !Equals(t.Id, targetOrId)) continue;
            t.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    /// <summary>Whether a live top-level tween has this target or id.</summary>
    public static bool IsTweening(object? targetOrId)
    {
        if (targetOrId is null) return false;
        foreach (var t in Active)
            if (t.Active && t.Parent is null && (ReferenceEquals(t.Target, targetOrId) || Equals(t.Id, targetOrId))) return true;
        return false;
    }

    // ---- internals ----

    internal static ValueTweenCore? NewTween()
    {
        if (!Bind()) return null;
        if (TweenPool.Count == 0) Compact();
        var t = TweenPool.Count > 0 ? TweenPool.Pop() : new ValueTweenCore();
        Activate(t);
        return t;
    }

    internal static SequenceCore? NewSequence()
    {
        if (!Bind()) return null;
        if (SequencePool.Count == 0) Compact();
        var s = SequencePool.Count > 0 ? SequencePool.Pop() : new SequenceCore();
        Activate(s);
        return s;
    }

    private static void Activate(TweenCore t)
    {
        t.ResetState();
        t.Active = true;
        t.CreatedFrame = _host!.Clock.FrameCount;
        t.InActiveList = true;
        Active.Add(t);
    }

    internal static void OnReleased(TweenCore t)
    {
        if (t.InActiveList) _dirty = true;
        else ReturnToPool(t);
    }

    private static void ReturnToPool(TweenCore t)
    {
        if (t is ValueTweenCore v) { if (TweenPool.Count < Math.Max(_tweenCapacity, 1024)) TweenPool.Push(v); }
        else if (t is SequenceCore s && SequencePool.Count < Math.Max(_sequenceCapacity, 1024)) SequencePool.Push(s);
    }

    /// <summary>Called when a tween joins a sequence: from now on it is driven by its parent.</summary>
    internal static void OnNested() => _dirty = true;

    /// <summary>Advances every playing top-level tween; the runner calls it once a frame.</summary>
    internal static void Update(float deltaTime, float unscaledDeltaTime, int frame)
    {
        if (_updating) return;
        Compact();
        _updating = true;
        try
        {
            int n = Active.Count;
            for (int i = 0; i < n; i++)
            {
                var t = Active[i];
                if (!t.Active || t.Parent is not null || t.Paused || t.CreatedFrame >= frame) continue;
                if (t.TargetDestroyed) { t.Kill(false); continue; }
                t.Advance(t.Unscaled ? unscaledDeltaTime : deltaTime);
            }
        }
        finally { _updating = false; }
        Compact();
    }

    private static void Compact()
    {
        if (!_dirty || _updating) return;
        _dirty = false;
        int w = 0;
        for (int r = 0; r < Active.Count; r++)
        {
            var t = Active[r];
            if (t.Active && t.Parent is null)
            {
                Active[w++] = t;
                continue;
            }
            t.InActiveList = false;
            if (!t.Active) ReturnToPool(t);
        }
        Active.RemoveRange(w, Active.Count - w);
    }

    private static int CountLive(bool playingOnly)
    {
        int c = 0;
        foreach (var t in Active)
            if (t.Active && t.Parent is null && (!playingOnly || !t.Paused)) c++;
        return c;
    }

    private static bool Bind()
    {
        if (!EngineHost.HasCurrent)
        {
            EngineLog.Error("[TweenManager] No engine host is running; the tween was not made.");
            return false;
        }
        var host = EngineHost.Current;
        if (!ReferenceEquals(host, _host))
        {
            DropAll();
            _host = host;
            _runner = null;
        }
        if (_runner is null || _runner.IsDestroyed)
        {
            var root = new SceneObject(RootObjectName) { Hidden = true };
            root.KeepAcrossSceneLoads();
            _runner = root.AddComponent<TweenRunner>();
        }
        return true;
    }

    private static void DropAll()
    {
        foreach (var t in Active)
        {
            t.InActiveList = false;
            if (!t.Active) { ReturnToPool(t); continue; }
            t.OnStartAction = t.OnUpdateAction = t.OnCompleteAction = t.OnKillAction = null;
            t.Release();
        }
        Active.Clear();
        _dirty = false;
    }
}
