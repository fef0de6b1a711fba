using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace UiKit;

/// <summary>
/// A keyframed animation of a component's children. Each property of each target follows its own keyframes:
/// at a time, the latest keyframe at or before it decides the value (a tween between its start and end while
/// it runs). Labels name times; a hook set on a label runs each time a play passes it. Plays once, a number
/// of times, or for ever (-1), after an optional delay; the completion runs when the last play ends.
/// </summary>
public sealed class UiTransition : IUiTickable
{
    private readonly List<UiTransitionItem> _items = new();
    private readonly Dictionary<string, float> _labels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action?> _hooks = new(StringComparer.Ordinal);
    private readonly List<(string Label, float Time)> _sortedLabels = new();
    private List<UiTransitionItem[]>? _groups;
    private float _elapsed, _delay, _lastLocal, _loopOffset, _total;
    private int _times, _played;
    private Action? _onComplete;

    public UiTransition(UiComponent owner, string name = "")
    {
        Owner = owner;
        Name = name;
    }

    bool IUiTickable.InTicker { get; set; }

    public UiComponent Owner { get; }
    public string Name { get; set; }
    public bool Playing { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IgnoreEngineTimeScale { get; set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Kept for callers that ask the drawing to refresh every frame while the transition plays; drawing always is.</summary>
    public bool InvalidateBatchingEveryFrame { get; set; }
    /// <summary>Plays when the owner is built from its package.</summary>
    public bool AutoPlay { get; set; }
    public int AutoPlayTimes { get; set; } = 1;
    public IReadOnlyList<UiTransitionItem> Items => _items;

    public void AddItem(UiTransitionItem item)
    {
        _items.Add(item);
        if (!string.IsNullOrEmpty(item.Label)) AddLabel(item.Label, item.Time);
        _groups = null;
    }

    public void AddLabel(string label, float time)
    {
        _labels[label] = time;
        _sortedLabels.RemoveAll(l => l.Label == label);
        int i = 0;
        while (i < _sortedLabels.Count && _sortedLabels[i].Time <= time) i++;
        _sortedLabels.Insert(i, (label, time));
    }

    /// <summary>Time of one play: the end of the last keyframe or label.</summary>
    public float TotalDuration
    {
        get
        {
            float t = 0;
            foreach (var i in _items) t = MathF.Max(t, i.Time + i.Duration);
            foreach (var l in _labels.Values) t = MathF.Max(t, l);
            return t;
        }
    }

    /// <summary>The time of a label, or NaN (logged) when the transition has none of that name.</summary>
    public float GetLabelTime(string label)
    {
        if (_labels.TryGetValue(label, out var t)) return t;
        EngineLog.Warning($"[UiTransition] {Owner.Name}.{Name} has no label \"{label}\".");
        return float.NaN;
    }

    public bool HasLabel(string label) => _labels.ContainsKey(label);

    /// <summary>Runs <paramref name="callback"/> each time a play passes <paramref name="label"/> (null removes it).</summary>
    public void SetHook(string label, Action? callback)
    {
        if (!_labels.ContainsKey(label)) EngineLog.Warning($"[UiTransition] {Owner.Name}.{Name}: hook on unknown label \"{label}\".");
        _hooks[label] = callback;
    }

    public void ClearHooks() => _hooks.Clear();

    public void Play(Action? onComplete = null) => Play(1, 0f, onComplete);

    /// <summary>Plays <paramref name="times"/> times (-1 for ever) after <paramref name="delay"/> seconds; a running play restarts.</summary>
    public void Play(int times, float delay, Action? onComplete)
    {
        if (Playing) Stop(false, false);
        if (times == 0) times = 1;
        _times = times;
        _delay = MathF.Max(0f, delay);
        _onComplete = onComplete;
        _elapsed = 0;
        _played = 0;
        _loopOffset = 0;
        _lastLocal = -1f;
        _total = TotalDuration;
        BuildGroups();
        Playing = true;
        IsPaused = false;
        if (_delay <= 0f) Evaluate(0f);
        UiTicker.Current.Add(this);
    }

    /// <summary>Stops a play; <paramref name="setToComplete"/> jumps to the end state, <paramref name="processCallback"/> runs the completion.</summary>
    public void Stop(bool setToComplete = true, bool processCallback = false)
    {
        if (!Playing) return;
        Playing = false;
        if (setToComplete) Evaluate(_total);
        var cb = _onComplete;
        _onComplete = null;
        if (processCallback) Invoke(cb, "completion");
    }

    public void SetPaused(bool paused) => IsPaused = paused;

    bool IUiTickable.Tick(float dt, float unscaledDt)
    {
        if (!Playing) return false;
        if (Owner.IsDisposed) { Playing = false; return false; }
        if (IsPaused) return true;
        _elapsed += (IgnoreEngineTimeScale ? unscaledDt : dt) * TimeScale;
        float t = _elapsed - _delay;
        if (t < 0f) return true;
        float local = t - _loopOffset;
        while (local >= _total)
        {
            FireHooks(_lastLocal, _total);
            if (!Playing) return false;
            Evaluate(_total);
            _played++;
            if ((_times >= 0 && _played >= _times) || _total <= 0f)
            {
                Playing = false;
                var cb = _onComplete;
                _onComplete = null;
                Invoke(cb, "completion");
                return Playing;
            }
            _loopOffset += _total;
            local -= _total;
            _lastLocal = -1f;
        }
        FireHooks(_lastLocal, local);
        if (!Playing) return false;
        Evaluate(local);
        _lastLocal = local;
        return true;
    }

    /// <summary>Runs the hooks of labels in (after, upTo], in time order, each with the state at its label's time.</summary>
    private void FireHooks(float after, float upTo)
    {
        if (_hooks.Count == 0) return;
        for (int i = 0; i < _sortedLabels.Count && Playing; i++)
        {
            var (label, time) = _sortedLabels[i];
            if (time <= after || time > upTo || !_hooks.TryGetValue(label, out var hook) || hook is null) continue;
            Evaluate(time);
            Invoke(hook, "hook " + label);
        }
    }

    private void Invoke(Action? a, string what)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { EngineLog.Exception(e, $"[UiTransition] {Owner.Name}.{Name} {what} failed:"); }
    }

    private void BuildGroups()
    {
        if (_groups is not null) return;
        foreach (var i in _items)
        {
            i.Target = string.IsNullOrEmpty(i.TargetName) ? Owner : Owner.GetChild(i.TargetName);
            if (i.Target is null) EngineLog.Warning($"[UiTransition] {Owner.Name}.{Name}: no child \"{i.TargetName}\".");
        }
        _groups = _items.Where(i => i.Target is not null)
            .GroupBy(i => (i.Target, i.Action))
            .Select(g => g.OrderBy(i => i.Time).ToArray())
            .ToList();
    }

    private void Evaluate(float time)
    {
        if (_groups is null) return;
        for (int g = 0; g < _groups.Count; g++)
        {
            var keys = _groups[g];
            UiTransitionItem? key = null;
            for (int k = 0; k < keys.Length; k++)
            {
                if (keys[k].Time <= time) key = keys[k];
                else break;
            }
            if (key is null) continue;
            Vector4 v;
            if (key.Duration > 0f)
            {
                float p = (time - key.Time) / key.Duration;
                v = p >= 1f ? key.End : Vector4.Lerp(key.Start, key.End, UiEase.Evaluate(key.Ease, p));
            }
            else v = key.Start;
            Apply(key.Target!, key.Action, v);
        }
    }

    private static void Apply(UiObject o, UiTransitionAction action, Vector4 v)
    {
        if (o.IsDisposed) return;
        switch (action)
        {
            case UiTransitionAction.XY: o.SetXY(v.X, v.Y); break;
            case UiTransitionAction.Scale: o.SetScale(v.X, v.Y); break;
            case UiTransitionAction.Alpha: o.Alpha = v.X; break;
            case UiTransitionAction.Rotation: o.Rotation = v.X; break;
            case UiTransitionAction.Visible: o.Visible = v.X > 0.5f; break;
            case UiTransitionAction.Size: o.SetSize(v.X, v.Y); break;
            case UiTransitionAction.Color:
            {
                var c = new Color(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));
                switch (o)
                {
                    case UiImage i: i.Color = c; break;
                    case UiGraph gr: gr.Color = c; break;
                    case UiTextField t: t.Color = c; break;
                    case UiLoader l: l.Color = c; break;
                }
                break;
            }
        }
    }

    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f), 0f, 255f);
}
