/*
 * Shows items in a scroll pane in two modes. A plain list has one child per item, which
 * LayoutChildren places one after another; a virtual list has children just for the lines in view,
 * which LayoutVirtual finds from the scroll position and one measured item size. Changes set a
 * dirty flag, and EnsureBoundsCorrect does the layout later, when drawing, hit testing or a size
 * query needs it. Items come from GetFromPool, are filled by Render and go back through
 * ReturnToPool, so a renderer must set whatever differs between items. Set the item source before
 * NumItems or SetVirtual.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// A scrolling list of items laid out in a column, a row or a flow, with a pool per item URL. Setting
/// <see cref="NumItems"/> makes (or pools) items and fills each through <see cref="ItemRenderer"/>. A virtual
/// list (<see cref="SetVirtual"/>) keeps only the items in view as children, recycling them while scrolling;
/// every item then has the size of the default item.
/// </summary>
public class UiList : UiComponent
{
    /// <summary>
    /// Inverse of _virtualItems; LayoutVirtual and ReleaseVirtual change the two together. Both
    /// stay empty while the list is not virtual.
    /// </summary>
    private readonly Dictionary<UiObject, int> _itemIndex = new();
    private readonly Dictionary<int, UiObject> _virtualItems = new();
    private readonly List<int> _scratch = new();
    private readonly Action<EventContext> _onItemClick;
    /// <summary>
    /// The shown range is that of the last virtual layout; -1 matches no real range, so it forces
    /// the next layout to run in full.
    /// </summary>
    private int _numItems, _selectedIndex = -1, _firstShown = -1, _lastShown = -1;
    private bool _dirty = true, _virtual, _inLayout;
    /// <summary>
    /// An item size of zero means not measured yet; LayoutVirtual then measures a probe item.
    /// </summary>
    private Vector2 _itemSize, _contentSize;
    private UiListLayout _layout;
    private float _lineGap, _columnGap;
    private int _columns;

    public UiList()
    {
        Opaque = true;
        _onItemClick = OnItemClick;
        // Comes before the next line, which relies on the scroll pane being there.
        Overflow = UiOverflow.Scroll;
        ScrollPane!.ContentSizeSource = GetContentSize;
    }

    public ListItemRenderer? ItemRenderer { get; set; }
    /// <summary>Item URL for a data index; null uses <see cref="DefaultItem"/>.</summary>
    public Func<int, string?>? ItemProvider { get; set; }
    public string? DefaultItem { get; set; }
    /// <summary>Makes items when there is no item URL (items not built from a package).</summary>
    public Func<UiObject>? ItemFactory { get; set; }
    public UiObjectPool ItemPool { get; } = new();
    public UiListSelectionMode SelectionMode { get; set; }
    /// <summary>Raised with the clicked item as data.</summary>
    public EventListener OnClickItem => GetListener(UiEventType.ClickItem);

    public UiListLayout Layout { get => _layout; set { _layout = value; SetDirty(); } }
    public float LineGap { get => _lineGap; set { _lineGap = value; SetDirty(); } }
    public float ColumnGap { get => _columnGap; set { _columnGap = value; SetDirty(); } }
    /// <summary>Items per line of a flow; 0 fits as many as the width allows.</summary>
    public int Columns { get => _columns; set { _columns = value; SetDirty(); } }
    public bool IsVirtual => _virtual;

    // ---- pool ----

    public UiObject? GetFromPool(string? url = null)
    {
        // The source is chosen in order: the given URL, the default item, then the factory when
        // both are empty. With none of them the result is null, which callers must handle.
        url ??= DefaultItem;
        if (string.IsNullOrEmpty(url) && ItemFactory is not null) return ItemFactory();
        if (string.IsNullOrEmpty(url))
        {
            EngineLog.Error($"[UiList] {Name}: no item URL and no default item.");
            return null;
        }
        var o = ItemPool.GetObject(url);
        // The last user may have hidden the item, and LayoutChildren gives hidden items no space.
        if (o is not null) o.Visible = true;
        return o;
    }

    public void ReturnToPool(UiObject o) => ItemPool.ReturnObject(o);

    public UiObject? AddItemFromPool(string? url = null)
    {
        var o = GetFromPool(url);
        if (o is not null) AddChild(o);
        return o;
    }

    public void RemoveChildToPool(UiObject child)
    {
        // A child of another parent is left alone, so it cannot enter this pool while still in use
        // elsewhere.
        if (child.Parent != this) return;
        RemoveChild(child);
        ReturnToPool(child);
    }

    public void RemoveChildToPoolAt(int index) => RemoveChildToPool(GetChildAt(index));

    public void RemoveChildrenToPool()
    {
        // Runs backwards so that a removal does not shift the indexes still to be visited.
        for (int i = ChildCount - 1; i >= 0; i--) RemoveChildToPoolAt(i);
    }

    // ---- items ----

    /// <summary>Makes the list virtual (only items in view exist); needs a default item.</summary>
    public void SetVirtual()
    {
        if (_virtual) return;
        if (string.IsNullOrEmpty(DefaultItem) && ItemProvider is null && ItemFactory is null)
        {
            EngineLog.Error($"[UiList] {Name}: a virtual list needs a default item.");
            return;
        }
        // There is no way back to a plain list. Present children go to the pool and their count is
        // not carried over, so NumItems reads 0 until it is set again.
        _virtual = true;
        RemoveChildrenToPool();
        _itemSize = Vector2.Zero;
        SetDirty();
    }

    public int NumItems
    {
        get => _virtual ? _numItems : ChildCount;
        set
        {
            // Negative counts are taken as 0. Setting the same count again is not a no-op: the
            // items shown are rendered again in both modes.
            value = Math.Max(0, value);
            if (_virtual)
            {
                _numItems = value;
                foreach (var (i, o) in _virtualItems.ToArray())
                    if (i >= value) ReleaseVirtual(i, o);
                // A selection past the new end is dropped, so that an item added there later does
                // not appear selected.
                if (_selectedIndex >= value) _selectedIndex = -1;
                RefreshVirtualList();
                return;
            }
            while (ChildCount > value) RemoveChildToPoolAt(ChildCount - 1);
            while (ChildCount < value)
            {
                var o = GetFromPool(ItemProvider?.Invoke(ChildCount));
                // Without an item the child count cannot grow, so the loop has to stop here or it
                // would never end.
                if (o is null) break;
                AddChild(o);
            }
            for (int i = 0; i < ChildCount; i++) Render(i, GetChildAt(i));
        }
    }

    /// <summary>Fills every shown item again (a virtual list re-renders the items in view).</summary>
    public void RefreshVirtualList()
    {
        if (!_virtual) return;
        // Forgetting the range and releasing the items makes the layout below build and render
        // each item in view afresh; with the old range it would return early.
        _firstShown = _lastShown = -1;
        foreach (var (i, o) in _virtualItems.ToArray()) ReleaseVirtual(i, o);
        SetDirty();
        EnsureBoundsCorrect();
    }

    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            // The index is stored unchecked, so -1 clears the selection. Items of a virtual list
            // that are out of view get their state in LayoutVirtual when they scroll in.
            _selectedIndex = value;
            for (int i = 0; i < ChildCount; i++)
                if (GetChildAt(i) is UiButton b && b.Mode != UiButtonMode.Common) b.Selected = ChildIndexToItemIndex(i) == value;
        }
    }

    public int ChildIndexToItemIndex(int childIndex)
    {
        if (!_virtual) return childIndex;
        if (childIndex < 0 || childIndex >= ChildCount) return -1;
        // Child order need not follow item order, because recycled items are added as they come
        // into view; hence the lookup instead of an offset from the first item.
        return _itemIndex.TryGetValue(GetChildAt(childIndex), out var i) ? i : -1;
    }

    public int ItemIndexToChildIndex(int itemIndex)
    {
        if (!_virtual) return itemIndex;
        // An item that is out of view has no child and gives -1.
        return _virtualItems.TryGetValue(itemIndex, out var o) ? GetChildIndex(o) : -1;
    }

    /// <summary>Sizes the list to show <paramref name="count"/> items (all when negative) along its scroll direction.</summary>
    public void ResizeToFit(int count = int.MaxValue, float minSize = 0f)
    {
        EnsureBoundsCorrect();
        int n = Math.Min(count, NumItems);
        bool horizontal = _layout is UiListLayout.SingleRow or UiListLayout.FlowVertical;
        float extent = n <= 0 ? 0 : horizontal ? ItemRect(n - 1).XMax : ItemRect(n - 1).YMax;
        extent = MathF.Max(extent, minSize);
        if (horizontal) SetSize(extent, Height);
        else SetSize(Width, extent);
    }

    /// <summary>Scrolls so that item <paramref name="index"/> is in view (at the top when <paramref name="setFirst"/>).</summary>
    public void ScrollToView(int index, bool animated = false, bool setFirst = false)
    {
        // The item's box is known only after layout; the second call below then brings in virtual
        // items at the new position.
        EnsureBoundsCorrect();
        if (index < 0 || index >= NumItems) return;
        ScrollPane!.ScrollToView(ItemRect(index), animated, setFirst);
        EnsureBoundsCorrect();
    }

    /// <summary>Lays the items out now (positions, virtual items in view).</summary>
    public void EnsureBoundsCorrect()
    {
        // Layout moves children, adds them and may scroll the pane, all of which can lead back
        // here; _inLayout stops that recursion.
        if (!_dirty || _inLayout) return;
        _inLayout = true;
        try
        {
            // Cleared before the work, so that a change made during layout leaves the list dirty
            // for the next call.
            _dirty = false;
            if (_virtual) LayoutVirtual();
            else LayoutChildren();
        }
        finally { _inLayout = false; }
    }

    private void SetDirty() => _dirty = true;

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        // Children added or removed by the layout itself must not mark it dirty again.
        if (!_inLayout) SetDirty();
    }

    protected override void OnSizeChanged(float dw, float dh) => SetDirty();

    protected internal override void OnScrolled()
    {
        // Scrolling changes which virtual items exist, while the children of a plain list keep
        // their positions.
        if (_virtual) { SetDirty(); EnsureBoundsCorrect(); }
        base.OnScrolled();
    }

    private void Render(int index, UiObject item)
    {
        // Attached even without a renderer, since selection and OnClickItem depend on it. The same
        // delegate instance is passed each time an item is rendered.
        item.OnClick.Add(_onItemClick);
        if (ItemRenderer is null) return;
        // A failing renderer is logged and the remaining items are still filled.
        try { ItemRenderer(index, item); }
        catch (Exception e) { EngineLog.Exception(e, $"[UiList] {Name} item renderer failed at {index}:"); }
    }

    private void OnItemClick(EventContext ctx)
    {
        var item = ctx.Sender;
        // The handler stays on items that leave the list, so clicks on those are ignored here.
        if (item.Parent != this) return;
        int index = _virtual ? (_itemIndex.TryGetValue(item, out var i) ? i : -1) : GetChildIndex(item);
        // Selection changes before the event is raised, so listeners already read the new
        // SelectedIndex.
        if (SelectionMode == UiListSelectionMode.Single && index >= 0) SelectedIndex = index;
        OnClickItem.Call(item);
    }

    // ---- layout ----

    private int PerLine(float itemW, float itemH)
    {
        if (_layout is UiListLayout.SingleColumn or UiListLayout.SingleRow) return 1;
        if (_columns > 0) return _columns;
        float along = _layout == UiListLayout.FlowHorizontal ? Width : Height;
        float size = _layout == UiListLayout.FlowHorizontal ? itemW : itemH;
        float gap = _layout == UiListLayout.FlowHorizontal ? _columnGap : _lineGap;
        // n items have n - 1 gaps, so one gap is added to the length before dividing: width 320,
        // items of 100 and a gap of 10 give 330 / 110 = 3. An item larger than the list still gets
        // a line.
        return Math.Max(1, (int)((along + gap) / MathF.Max(1f, size + gap)));
    }

    /// <summary>The box of item <paramref name="index"/> in content space.</summary>
    public Rect ItemRect(int index)
    {
        if (!_virtual)
        {
            if (index < 0 || index >= ChildCount) return default;
            var c = GetChildAt(index);
            return new Rect(c.X, c.Y, c.Width, c.Height);
        }
        float w = _itemSize.X, h = _itemSize.Y;
        int per = PerLine(w, h), line = index / per, col = index % per;
        return _layout switch
        {
            UiListLayout.SingleRow => new Rect(index * (w + _columnGap), 0, w, h),
            UiListLayout.FlowHorizontal => new Rect(col * (w + _columnGap), line * (h + _lineGap), w, h),
            UiListLayout.FlowVertical => new Rect(line * (w + _columnGap), col * (h + _lineGap), w, h),
            _ => new Rect(0, index * (h + _lineGap), w, h),
        };
    }

    private Vector2 GetContentSize()
    {
        // During a layout this call does nothing and the field is returned as it stands.
        EnsureBoundsCorrect();
        return _contentSize;
    }

    private void LayoutChildren()
    {
        float x = 0, y = 0, lineExtent = 0, maxX = 0, maxY = 0;
        int inLine = 0;
        for (int i = 0; i < ChildCount; i++)
        {
            var c = GetChildAt(i);
            if (!c.IsShown) continue;
            switch (_layout)
            {
                case UiListLayout.SingleColumn:
                    // With the pivot as anchor, the position names the pivot point, so it is moved
                    // in by the pivot's share of the size to keep the box's corner at the line
                    // start.
                    c.SetXY(c.PivotAsAnchor ? c.PivotX * c.Width : 0, y + (c.PivotAsAnchor ? c.PivotY * c.Height : 0));
                    y += c.Height + _lineGap;
                    maxX = MathF.Max(maxX, c.Width);
                    break;
                case UiListLayout.SingleRow:
                    c.SetXY(x + (c.PivotAsAnchor ? c.PivotX * c.Width : 0), c.PivotAsAnchor ? c.PivotY * c.Height : 0);
                    x += c.Width + _columnGap;
                    maxY = MathF.Max(maxY, c.Height);
                    break;
                case UiListLayout.FlowHorizontal:
                    // The first item of a line never wraps, so one wider than the list does not
                    // leave an empty line before it. At width 320 with items of 100 and a gap of
                    // 10, the third ends at exactly 320 and stays; the fourth wraps.
                    if (inLine > 0 && ((_columns > 0 && inLine >= _columns) || (_columns <= 0 && x + c.Width > Width)))
                    {
                        x = 0; y += lineExtent + _lineGap; lineExtent = 0; inLine = 0;
                    }
                    c.SetXY(x, y);
                    x += c.Width + _columnGap;
                    lineExtent = MathF.Max(lineExtent, c.Height);
                    maxX = MathF.Max(maxX, x - _columnGap);
                    inLine++;
                    break;
                case UiListLayout.FlowVertical:
                    if (inLine > 0 && ((_columns > 0 && inLine >= _columns) || (_columns <= 0 && y + c.Height > Height)))
                    {
                        y = 0; x += lineExtent + _columnGap; lineExtent = 0; inLine = 0;
                    }
                    c.SetXY(x, y);
                    y += c.Height + _lineGap;
                    lineExtent = MathF.Max(lineExtent, c.Width);
                    maxY = MathF.Max(maxY, y - _lineGap);
                    inLine++;
                    break;
            }
        }
        // The gap after the last item is taken off again; the floor of 0 covers an empty list,
        // where that would go negative.
        _contentSize = _layout switch
        {
            UiListLayout.SingleColumn => new Vector2(maxX, MathF.Max(0, y - _lineGap)),
            UiListLayout.SingleRow => new Vector2(MathF.Max(0, x - _columnGap), maxY),
            UiListLayout.FlowHorizontal => new Vector2(maxX, y + lineExtent),
            _ => new Vector2(x + lineExtent, maxY),
        };
    }

    private void LayoutVirtual()
    {
        if (_itemSize == Vector2.Zero)
        {
            var probe = GetFromPool(ItemProvider?.Invoke(0));
            // The size stays zero here, so the next layout after a change tries to measure again.
            if (probe is null) { _contentSize = Vector2.Zero; return; }
            // At least 1 each way, which with gaps of zero or more keeps the line step below from
            // being a zero divisor.
            _itemSize = new Vector2(MathF.Max(1f, probe.Width), MathF.Max(1f, probe.Height));
            ReturnToPool(probe);
        }
        float w = _itemSize.X, h = _itemSize.Y;
        int per = PerLine(w, h);
        // Rounds up: 7 items at 3 per line need 3 lines.
        int lines = (_numItems + per - 1) / per;
        // Stored before the scroll limits are read, because GetContentSize returns this field
        // during layout.
        _contentSize = _layout switch
        {
            UiListLayout.SingleRow => new Vector2(MathF.Max(0, _numItems * (w + _columnGap) - _columnGap), h),
            UiListLayout.FlowHorizontal => new Vector2(per * (w + _columnGap) - _columnGap, MathF.Max(0, lines * (h + _lineGap) - _lineGap)),
            UiListLayout.FlowVertical => new Vector2(MathF.Max(0, lines * (w + _columnGap) - _columnGap), per * (h + _lineGap) - _lineGap),
            _ => new Vector2(w, MathF.Max(0, _numItems * (h + _lineGap) - _lineGap)),
        };
        var sp = ScrollPane!;
        var max = sp.MaxPosition;
        // Fewer items or a larger view can leave the position past the end, so it is pulled back
        // before the range is worked out.
        if (sp.PosX > max.X || sp.PosY > max.Y) sp.SetPos(Vector2.Min(sp.Position, max), false);
        bool horizontal = _layout is UiListLayout.SingleRow or UiListLayout.FlowVertical;
        float pos = horizontal ? sp.PosX : sp.PosY, view = horizontal ? Width : Height;
        float step = horizontal ? w + _columnGap : h + _lineGap;
        int firstLine = Math.Max(0, (int)(pos / step));
        int lastLine = Math.Max(firstLine, (int)((pos + view - 0.001f) / step));
        int first = firstLine * per, last = Math.Min(_numItems - 1, (lastLine + 1) * per - 1);
        if (first == _firstShown && last == _lastShown) return;
        _scratch.Clear();
        foreach (var i in _virtualItems.Keys)
            if (i < first || i > last) _scratch.Add(i);
        // Items are released before new ones are fetched, so the pool can hand them straight back.
        // The indexes were gathered first because releasing changes the dictionary.
        foreach (var i in _scratch) ReleaseVirtual(i, _virtualItems[i]);
        for (int i = first; i <= last; i++)
        {
            // Items still in view keep their object and are not rendered again.
            if (_virtualItems.ContainsKey(i)) continue;
            var o = GetFromPool(ItemProvider?.Invoke(i));
            if (o is null) break;
            var r = ItemRect(i);
            o.SetXY(r.X + (o.PivotAsAnchor ? o.PivotX * o.Width : 0), r.Y + (o.PivotAsAnchor ? o.PivotY * o.Height : 0));
            // Both maps are filled before the item is added and rendered, so a renderer can
            // already look up its index.
            _virtualItems[i] = o;
            _itemIndex[o] = i;
            AddChild(o);
            Render(i, o);
            // A recycled button may still show the state of its former item. This runs after the
            // renderer and overrides what that set.
            if (o is UiButton b && b.Mode != UiButtonMode.Common) b.Selected = i == _selectedIndex;
        }
        _firstShown = first;
        _lastShown = last;
    }

    private void ReleaseVirtual(int index, UiObject o)
    {
        // Leaves the maps first, then the child list, then enters the pool, so a pooled item no
        // longer maps to an index.
        _virtualItems.Remove(index);
        _itemIndex.Remove(o);
        if (o.Parent == this) RemoveChild(o);
        ReturnToPool(o);
    }

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        // Pending changes are laid out here at the latest, so several property changes before a
        // draw share one layout.
        EnsureBoundsCorrect();
        base.DrawContent(r, toWindow, alpha, grayed);
    }

    protected internal override UiObject? HitTestLocal(Vector2 local)
    {
        // Hit testing needs current positions too, as input may come before the next draw.
        EnsureBoundsCorrect();
        return base.HitTestLocal(local);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        base.Dispose();
        // Pooled items are no longer children, so the pool is cleared separately from the base
        // disposal.
        ItemPool.Clear();
    }
}
