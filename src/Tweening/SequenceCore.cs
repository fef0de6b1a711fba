/*
 * Turns one playhead position into the state of many nested items. Goto splits a move into loops,
 * Playhead maps each part to timeline time, Sweep walks the items in order, and Show seeks one
 * nested tween and fires its OnComplete. Advance drives a top-level sequence into Goto, while a
 * parent sequence gets there through SeekInSequence. User callbacks may release the sequence
 * mid-move, so the version read at the start of Goto is compared after each of them and the walk
 * stops on a mismatch.
 */
using System.Runtime.InteropServices;

namespace Tweening;

/// <summary>
/// A timeline of nested tweens and callbacks. Items are kept in order of their start time; moving the
/// playhead shows every nested tween at its local time and fires the callbacks it passes (in either
/// direction, so a yoyo loop fires them again on the way back). A restart loop rewinds the nested tweens
/// silently and fires the callbacks at time 0 again.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    /// <summary>
    /// A mutable struct kept in a list: the indexer returns a copy, so changes to a stored item
    /// must go through a span reference. An item holds either a tween or a callback.
    /// </summary>
    private struct Item
    {
        public TweenCore? Tween;
        /// <summary>Version of <see cref="Tween"/> when added; a nested tween that died on its own is skipped.</summary>
        public int Version;
        public Action? Callback;
        public double Start;
        public double Length;
        /// <summary>Local time last shown, or -1 when not reached in this loop.</summary>
        public double Shown;
    }

    private readonly List<Item> _items = new();
    private double _duration;
    private double _lastTweenStart;
    /// <summary>
    /// False until the first Goto after Begin or Rewind; that first move also fires callbacks lying
    /// exactly at its starting point.
    /// </summary>
    private bool _entered;

    internal override double Duration => _duration;

    internal override void ResetState()
    {
        base.ResetState();
        _items.Clear();
        _duration = 0;
        _lastTweenStart = 0;
        _entered = false;
    }

    /// <summary>
    /// A delay that has begun to run locks too. Loop indices come from Position divided by the
    /// duration, so lengthening the timeline during play would shift the playhead.
    /// </summary>
    internal bool IsLocked => Started || Position > 0 || DelayElapsed > 0;

    internal void AddTween(double start, TweenCore tween)
    {
        tween.Parent = this;
        if (tween.Loops < 0)
        {
            Engine.Logging.EngineLog.Warning("[Sequence] a nested tween with infinite loops plays one loop.");
            tween.Loops = 1;
        }
        // Delay plus all loops: delay 0.5, duration 1 and 2 loops give 2.5. Parent is already set,
        // so the tween's handle refuses later delay or loop changes that would outdate this
        // length.
        double length = tween.SpanInSequence;
        Insert(new Item { Tween = tween, Version = tween.Version, Start = start, Length = length, Shown = -1 });
        _lastTweenStart = start;
        _duration = Math.Max(_duration, start + length);
    }

    internal double End => _duration;
    internal double LastTweenStart => _lastTweenStart;

    internal void AddCallback(double time, Action callback)
    {
        Insert(new Item { Callback = callback, Start = time, Shown = -1 });
        _duration = Math.Max(_duration, time);
    }

    internal void AddInterval(double seconds) => _duration += seconds;

    /// <summary>
    /// Shifting every start equally keeps the list sorted, so nothing is reinserted.
    /// </summary>
    internal void Prepend(double seconds)
    {
        var span = CollectionsMarshal.AsSpan(_items);
        for (int i = 0; i < span.Length; i++) span[i].Start += seconds;
        _duration += seconds;
        _lastTweenStart += seconds;
    }

    /// <summary>
    /// The strict comparison places an item after those with the same start, so equal times play in
    /// the order added.
    /// </summary>
    private void Insert(Item item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start) i--;
        _items.Insert(i, item);
    }

    internal override void Begin() => _entered = false;

    internal override void Rewind()
    {
        RewindItems();
        Position = 0;
        _entered = false;
    }

    internal override void ReleaseChildren()
    {
        // Items are cleared on reuse; children are released now so their handles die with the sequence.
        var span = CollectionsMarshal.AsSpan(_items);
        for (int i = 0; i < span.Length; i++)
        {
            var t = span[i].Tween;
            if (t is not null && t.Version == span[i].Version) t.Release();
        }
    }

    internal override void Goto(double to, bool fire)
    {
        int v = Version;
        double from = Position;
        double d = _duration;
        bool first = !_entered;
        _entered = true;
        Position = to;
        // Without length there are no loops to divide by: everything is shown in a single sweep,
        // once per Begin or Rewind.
        if (d <= Epsilon)
        {
            if (first) Sweep(0, 0, true, fire, v);
            return;
        }
        if (to >= from)
        {
            // With duration 2, moving from 1.5 to 4.5 visits loops 0, 1 and 2, as 1.5 to 2, 0 to 2
            // and 0 to 0.5; in a yoyo the middle one runs 2 to 0.
            int k0 = LoopIndexAt(from), k1 = LoopIndexAt(to);
            for (int k = k0; k <= k1; k++)
            {
                bool inclusive = first && k == k0;
                if (k > k0 && LoopType != LoopType.Yoyo)
                {
                    RewindItems();
                    inclusive = true;
                }
                double a = Math.Max(from, k * d), b = Math.Min(to, (k + 1) * d);
                if (!Sweep(Playhead(a, k), Playhead(b, k), inclusive, fire, v)) return;
            }
        }
        else
        {
            int k0 = LoopIndexAt(from);
            // Going backward, a boundary counts as the start of the later loop: from 3 to 2 with
            // duration 2 stays in loop 1 and ends at its time 0.
            int k1 = Math.Min(k0, (int)Math.Floor(to / d + 1e-9));
            for (int k = k0; k >= k1; k--)
            {
                if (k < k0 && LoopType != LoopType.Yoyo) ShowItemsAtEnd();
                double a = Math.Min(from, (k + 1) * d), b = Math.Max(to, k * d);
                if (!Sweep(Playhead(a, k), Playhead(b, k), false, fire, v)) return;
            }
        }
    }

    /// <summary>
    /// Odd yoyo loops are mirrored: position 2.5 with duration 2 is 0.5 into loop 1, so the
    /// playhead is at 1.5.
    /// </summary>
    private double Playhead(double p, int loop)
    {
        double local = Math.Clamp(p - loop * _duration, 0, _duration);
        return LoopType == LoopType.Yoyo && (loop & 1) == 1 ? _duration - local : local;
    }

    /// <summary>Moves the playhead of one loop from <paramref name="ua"/> to <paramref name="ub"/>; false when this sequence died meanwhile.</summary>
    private bool Sweep(double ua, double ub, bool inclusive, bool fire, int v)
    {
        if (ub >= ua)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Callback is not null)
                {
                    // The start of the range is excluded unless inclusive, and the end is
                    // included. A callback at a yoyo's turning point thus fires on arrival and not
                    // again on departure.
                    if (!fire || item.Start > ub + Epsilon) continue;
                    if (item.Start > ua + Epsilon || (inclusive && item.Start >= ua - Epsilon))
                    {
                        Invoke(item.Callback, "Callback");
                        if (v != Version) return false;
                    }
                }
                else if (!Show(i, ub, true, fire, v)) return false;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Callback is not null)
                {
                    if (fire && item.Start < ua - Epsilon && item.Start >= ub - Epsilon)
                    {
                        Invoke(item.Callback, "Callback");
                        if (v != Version) return false;
                    }
                }
                else if (!Show(i, ub, false, fire, v)) return false;
            }
        }
        return true;
    }

    private bool Show(int index, double u, bool forward, bool fire, int v)
    {
        ref var item = ref CollectionsMarshal.AsSpan(_items)[index];
        if (item.Tween!.Version != item.Version) return true;
        double target;
        if (u < item.Start - Epsilon)
        {
            // A tween not yet reached stays untouched, so it takes its start value only when the
            // playhead gets there.
            if (item.Shown < 0) return true;
            target = 0;
        }
        else target = Math.Min(u - item.Start, item.Length);
        if (target == item.Shown) return true;
        double previous = item.Shown;
        // Stored before the seek, because callbacks run by it can release the sequence; the item
        // is not read again afterwards.
        item.Shown = target;
        var tween = item.Tween!;
        double length = item.Length;
        tween.SeekInSequence(target, fire);
        if (v != Version) return false;
        // Fires only when this move crosses the end. Shown starts at -1, so even a zero-length
        // tween counts as crossing.
        if (fire && forward && target >= length - Epsilon && previous < length - Epsilon)
        {
            Invoke(tween.OnCompleteAction, "OnComplete");
            if (v != Version) return false;
        }
        return true;
    }

    private void RewindItems()
    {
        var span = CollectionsMarshal.AsSpan(_items);
        // Last to first, so where several tweens drive one value, the earliest one's start value
        // remains. Unstarted tweens are skipped, since seeking could start them.
        for (int i = span.Length - 1; i >= 0; i--)
        {
            ref var item = ref span[i];
            if (item.Tween is { Started: true } t && t.Version == item.Version) t.SeekInSequence(0, false);
            item.Shown = -1;
        }
    }

    /// <summary>
    /// Prepares a backward move into an earlier restart loop, which is entered at its end.
    /// Recording the full length as shown keeps the next sweep from treating these tweens as
    /// unreached.
    /// </summary>
    private void ShowItemsAtEnd()
    {
        var span = CollectionsMarshal.AsSpan(_items);
        for (int i = 0; i < span.Length; i++)
        {
            ref var item = ref span[i];
            if (item.Tween is null || item.Tween.Version != item.Version) continue;
            item.Tween.SeekInSequence(item.Length, false);
            item.Shown = item.Length;
        }
    }
}
