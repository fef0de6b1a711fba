using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// An element of the display tree. Positions and sizes are design pixels, y down, relative to the parent's
/// top-left corner (a scrolled parent shifts its children). The pivot (0..1 of the size) is the centre of
/// scale and rotation; with <see cref="PivotAsAnchor"/> the position is the pivot's position instead of the
/// top-left corner's.
/// </summary>
public class UiObject : Engine.Core.IDisposedState
{
    private static int _nextId;

    private float _x, _y, _width, _height, _scaleX = 1f, _scaleY = 1f, _rotation, _pivotX, _pivotY, _alpha = 1f;
    private bool _visible = true, _grayed, _touchable = true, _asAnchor;
    private int _sortingOrder;
    private EventListener?[]? _listeners;
    private UiRelations? _relations;
    private List<UiObject>? _relationDependents;
    private List<UiGear>? _gears;
    internal bool GearVisible = true;
    internal bool ApplyingGear;

    public UiObject()
    {
        Id = "n" + (++_nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string Id { get; }
    public string Name { get; set; } = string.Empty;
    /// <summary>Name of the underlying display object (shown in debugging tools).</summary>
    public string DisplayName { get; set; } = string.Empty;
    public UiComponent? Parent { get; internal set; }
    /// <summary>Any value the caller wants to keep on the object.</summary>
    public object? Data { get; set; }
    /// <summary>The element's id in its package description; code never changes it.</summary>
    public string? DesignId { get; set; }
    /// <summary>The element's name in its package description; code never changes it.</summary>
    public string? DesignName { get; set; }
    /// <summary>The package item this object is an instance of (null for plain elements of a component).</summary>
    public UiPackageItem? PackageItem { get; internal set; }
    public string? PackageId => PackageItem?.Owner.Id;
    public string? ItemId => PackageItem?.Id;
    public string? ResourceUrl => PackageItem?.Url;
    public bool IsDisposed { get; private set; }

    // ---- geometry ----

    public float X { get => _x; set => SetXY(value, _y); }
    public float Y { get => _y; set => SetXY(_x, value); }
    public Vector2 Position { get => new(_x, _y); set => SetXY(value.X, value.Y); }

    public void SetXY(float x, float y)
    {
        if (x == _x && y == _y) return;
        float dx = x - _x, dy = y - _y;
        _x = x;
        _y = y;
        NotifyDependents(dx, dy, 0, 0);
        OnPositionChanged();
    }

    public float Width { get => _width; set => SetSize(value, _height); }
    public float Height { get => _height; set => SetSize(_width, value); }
    public Vector2 Size { get => new(_width, _height); set => SetSize(value.X, value.Y); }

    public void SetSize(float width, float height)
    {
        width = MathF.Max(0f, width);
        height = MathF.Max(0f, height);
        if (width == _width && height == _height) return;
        float dw = width - _width, dh = height - _height;
        _width = width;
        _height = height;
        OnSizeChanged(dw, dh);
        NotifyDependents(0, 0, dw, dh);
    }

    public float ScaleX { get => _scaleX; set => _scaleX = value; }
    public float ScaleY { get => _scaleY; set => _scaleY = value; }
    public Vector2 Scale { get => new(_scaleX, _scaleY); set { _scaleX = value.X; _scaleY = value.Y; } }
    public void SetScale(float x, float y) { _scaleX = x; _scaleY = y; }

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation { get => _rotation; set => _rotation = value; }

    public float PivotX => _pivotX;
    public float PivotY => _pivotY;
    public Vector2 Pivot => new(_pivotX, _pivotY);
    public bool PivotAsAnchor => _asAnchor;

    /// <summary>Sets the pivot; the object does not move on screen unless the anchor flag changes.</summary>
    public void SetPivot(float x, float y, bool asAnchor = false)
    {
        if (_asAnchor == asAnchor && asAnchor)
        {
            // The position names the pivot: keep the box where it is by moving the position with the pivot.
            float ox = (x - _pivotX) * _width, oy = (y - _pivotY) * _height;
            _pivotX = x;
            _pivotY = y;
            SetXY(_x + ox, _y + oy);
            return;
        }
        _pivotX = x;
        _pivotY = y;
        _asAnchor = asAnchor;
    }

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            OnVisibleChanged();
        }
    }

    /// <summary>Drawn when visible and not hidden by a controller page.</summary>
    public bool IsShown => _visible && GearVisible;

    public bool Grayed
    {
        get => _grayed;
        set
        {
            if (_grayed == value) return;
            _grayed = value;
            OnGrayedChanged();
        }
    }

    public bool Touchable { get => _touchable; set => _touchable = value; }

    /// <summary>Among the children of one parent, higher orders draw (and are hit) later; equal orders keep insertion order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Parent?.ChildSortingOrderChanged(this);
        }
    }

    /// <summary>The root this object is shown under, or null when it is not on a stage.</summary>
    public UiRoot? Root
    {
        get
        {
            UiObject o = this;
            while (o.Parent is not null) o = o.Parent;
            return o as UiRoot;
        }
    }

    public bool OnStage => Root is not null;
    public UiStage? Stage => Root?.Stage ?? UiStage.Current;

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    // ---- coordinates ----

    /// <summary>Maps this object's local space to its parent's (content) space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            float px = _pivotX * _width, py = _pivotY * _height;
            float tx = _asAnchor ? _x : _x + px, ty = _asAnchor ? _y : _y + py;
            if (_rotation == 0f && _scaleX == 1f && _scaleY == 1f)
                return new Matrix3x2(1, 0, 0, 1, tx - px, ty - py);
            float r = _rotation * MathUtil.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
            float m11 = _scaleX * cos, m12 = _scaleX * sin, m21 = -_scaleY * sin, m22 = _scaleY * cos;
            return new Matrix3x2(m11, m12, m21, m22, tx - (px * m11 + py * m21), ty - (px * m12 + py * m22));
        }
    }

    /// <summary>Maps local space to root (design) space.</summary>
    public Matrix3x2 LocalToRootMatrix
    {
        get
        {
            var m = Matrix3x2.Identity;
            UiObject? o = this;
            while (o is not null and not UiRoot)
            {
                m *= o.LocalMatrix;
                var p = o.Parent;
                if (p is not null)
                {
                    var off = p.ContentOffset;
                    if (off != Vector2.Zero) m *= Matrix3x2.CreateTranslation(off);
                }
                o = p;
            }
            return m;
        }
    }

    public Vector2 LocalToRoot(Vector2 local) => Vector2.Transform(local, LocalToRootMatrix);

    public Vector2 RootToLocal(Vector2 root) =>
        Matrix3x2.Invert(LocalToRootMatrix, out var inv) ? Vector2.Transform(root, inv) : Vector2.Zero;

    /// <summary>Local point to window pixels (origin top-left).</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var root = LocalToRoot(local);
        var stage = Stage;
        return stage is null ? root : stage.RootToScreen(root);
    }

    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var stage = Stage;
        return RootToLocal(stage is null ? screen : stage.ScreenToRoot(screen));
    }

    /// <summary>A local point of this object in the local space of <paramref name="target"/> (root space when null).</summary>
    public Vector2 TransformPoint(Vector2 local, UiObject? target)
    {
        var root = LocalToRoot(local);
        return target is null ? root : target.RootToLocal(root);
    }

    internal Vector2 ParentToLocal(Vector2 parentPoint) =>
        Matrix3x2.Invert(LocalMatrix, out var inv) ? Vector2.Transform(parentPoint, inv) : new Vector2(float.NaN, float.NaN);

    // ---- relations and gears ----

    public UiRelations Relations => _relations ??= new UiRelations(this);
    public bool HasRelations => _relations is { Count: > 0 };

    public void AddRelation(UiObject target, UiRelationType type) => Relations.Add(target, type);
    public void RemoveRelation(UiObject target, UiRelationType type) => _relations?.Remove(target, type);

    internal void AddRelationDependent(UiObject o)
    {
        _relationDependents ??= new List<UiObject>(1);
        if (!_relationDependents.Contains(o)) _relationDependents.Add(o);
    }

    internal void RemoveRelationDependent(UiObject o) => _relationDependents?.Remove(o);

    private void NotifyDependents(float dx, float dy, float dw, float dh)
    {
        var deps = _relationDependents;
        if (deps is null) return;
        for (int i = 0; i < deps.Count; i++) deps[i]._relations?.OnTargetChanged(this, dx, dy, dw, dh);
    }

    public IReadOnlyList<UiGear> Gears => (IReadOnlyList<UiGear>?)_gears ?? Array.Empty<UiGear>();

    /// <summary>The gear of <paramref name="kind"/>, created (bound to <paramref name="controller"/>) when missing.</summary>
    public UiGear GetGear(UiGearKind kind, UiController controller)
    {
        _gears ??= new List<UiGear>(1);
        foreach (var g in _gears)
            if (g.Kind == kind) return g;
        var gear = new UiGear(this, kind, controller);
        _gears.Add(gear);
        return gear;
    }

    public UiGear? FindGear(UiGearKind kind)
    {
        if (_gears is null) return null;
        foreach (var g in _gears)
            if (g.Kind == kind) return g;
        return null;
    }

    internal void HandleControllerChanged(UiController c)
    {
        if (_gears is null) return;
        ApplyingGear = true;
        try
        {
            foreach (var g in _gears)
                if (g.Controller == c) g.Apply();
        }
        finally { ApplyingGear = false; }
    }

    internal void ApplyGear(UiGear gear)
    {
        ApplyingGear = true;
        try { gear.Apply(); }
        finally { ApplyingGear = false; }
    }

    internal void ApplyAllGears()
    {
        if (_gears is null) return;
        ApplyingGear = true;
        try { foreach (var g in _gears) g.Apply(); }
        finally { ApplyingGear = false; }
    }

    // ---- events ----

    public EventListener GetListener(UiEventType type)
    {
        _listeners ??= new EventListener?[Enum.GetValues<UiEventType>().Length];
        return _listeners[(int)type] ??= new EventListener(this, type);
    }

    internal EventListener? PeekListener(UiEventType type) => _listeners?[(int)type];

    public EventListener OnClick => GetListener(UiEventType.Click);
    public EventListener OnTouchBegin => GetListener(UiEventType.TouchBegin);
    public EventListener OnTouchMove => GetListener(UiEventType.TouchMove);
    public EventListener OnTouchEnd => GetListener(UiEventType.TouchEnd);
    public EventListener OnRollOver => GetListener(UiEventType.RollOver);
    public EventListener OnRollOut => GetListener(UiEventType.RollOut);

    // ---- text hooks ----

    /// <summary>The shown text of text-like objects (a text field's text, a button's title); null elsewhere.</summary>
    public virtual string? Text { get => null; set { } }

    /// <summary>The icon URL of icon-like objects (a loader's URL, a button's icon); null elsewhere.</summary>
    public virtual string? Icon { get => null; set { } }

    /// <summary>Sets a text that comes from code rather than from the package; only text fields act on it.</summary>
    public virtual void SetCodeText(string? text) { }

    /// <summary>The id of the package that owns the parent component's item, followed by that item's id.</summary>
    public string? GetParentComponentKey()
    {
        var item = Parent?.PackageItem;
        return item is null ? null : item.Owner.Id + item.Id;
    }

    /// <summary>This element's entry in the translation table by its parent's key and its design name.</summary>
    public string? GetTranslatedText()
    {
        var key = GetParentComponentKey();
        return key is null || DesignName is null ? null : UiTranslationTable.GetTextByElementName(key, DesignName);
    }

    // ---- drawing and hit testing ----

    internal void DrawTree(IRenderer r, in Matrix3x2 parentToWindow, float parentAlpha, bool parentGrayed)
    {
        if (!_visible || !GearVisible) return;
        float a = parentAlpha * _alpha;
        if (a <= 0.001f) return;
        var m = LocalMatrix * parentToWindow;
        DrawContent(r, m, a, parentGrayed || _grayed);
    }

    /// <summary>Draws the object with <paramref name="toWindow"/> mapping its local space to window pixels.</summary>
    protected virtual void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed) { }

    /// <summary>The topmost touchable object at a point of the parent's content space, or null.</summary>
    internal UiObject? HitTestFromParent(Vector2 parentPoint)
    {
        if (!_visible || !GearVisible || !_touchable || IsDisposed) return null;
        var local = ParentToLocal(parentPoint);
        if (float.IsNaN(local.X)) return null;
        return HitTestLocal(local);
    }

    /// <summary>Hit test at a local point; the default is the object's box.</summary>
    protected internal virtual UiObject? HitTestLocal(Vector2 local) => ContainsLocal(local) ? this : null;

    public bool ContainsLocal(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < _width && local.Y < _height;

    /// <summary>True when <paramref name="o"/> is this object or inside it.</summary>
    public bool IsAncestorOf(UiObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o == this) return true;
        return false;
    }

    // ---- change hooks ----

    protected virtual void OnSizeChanged(float dw, float dh) { }
    protected virtual void OnPositionChanged() { }
    protected virtual void OnVisibleChanged() { }
    protected virtual void OnGrayedChanged() { }

    /// <summary>Called when the object (or an ancestor) joins or leaves a tree.</summary>
    protected internal virtual void OnStageChanged(bool onStage) { }

    // ---- disposal ----

    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        RemoveFromParent();
        _relations?.ClearAll();
        if (_relationDependents is not null)
        {
            foreach (var d in _relationDependents.ToArray()) d._relations?.ClearFor(this);
            _relationDependents = null;
        }
        if (_listeners is not null)
            foreach (var l in _listeners) l?.Clear();
        UiTicker.Current.KillTweensOf(this);
        Stage?.ForgetObject(this);
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}
