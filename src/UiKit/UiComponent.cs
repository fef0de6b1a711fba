using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// An object with children (drawn in child order, last on top; children with a higher
/// <see cref="UiObject.SortingOrder"/> always after lower ones), page controllers and transitions.
/// </summary>
public class UiComponent : UiObject
{
    private readonly List<UiObject> _children = new();
    private readonly List<UiController> _controllers = new();
    private readonly List<UiTransition> _transitions = new();
    private UiOverflow _overflow;

    public UiComponent()
    {
        Opaque = true;
    }

    /// <summary>An opaque component is hit on its whole box, not only where its children are.</summary>
    public bool Opaque { get; set; }
    /// <summary>Kept for callers that switch draw batching; drawing does not depend on it.</summary>
    public bool ChildBatching { get; set; }

    public UiOverflow Overflow
    {
        get => _overflow;
        set
        {
            _overflow = value;
            if (value == UiOverflow.Scroll) ScrollPane ??= new UiScrollPane(this);
        }
    }

    public UiScrollPane? ScrollPane { get; private set; }

    /// <summary>Where the children's space starts inside the box (moves while scrolling).</summary>
    protected internal virtual Vector2 ContentOffset => ScrollPane is null ? Vector2.Zero : -ScrollPane.Position;

    // ---- children ----

    public int ChildCount => _children.Count;
    public IReadOnlyList<UiObject> Children => _children;

    public UiObject GetChildAt(int index) => _children[index];

    /// <summary>The first child of that name, or null.</summary>
    public UiObject? GetChild(string name)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].Name == name) return _children[i];
        return null;
    }

    /// <summary>A descendant by a dotted path of names ("frame.title").</summary>
    public UiObject? GetChildByPath(string path)
    {
        UiObject? o = this;
        foreach (var part in path.Split('.'))
        {
            if (o is not UiComponent c) return null;
            o = c.GetChild(part);
            if (o is null) return null;
        }
        return o;
    }

    public T? GetChild<T>(string name) where T : UiObject => GetChild(name) as T;

    public UiObject AddChild(UiObject child) => AddChildAt(child, int.MaxValue);

    /// <summary>Inserts at <paramref name="index"/>, kept within the children of the same sorting order.</summary>
    public virtual UiObject AddChildAt(UiObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this || child.IsAncestorOf(this)) throw new ArgumentException("A component cannot contain itself.", nameof(child));
        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }
        child.Parent?.RemoveChild(child);
        int at = ClampIndex(child.SortingOrder, index, _children.Count);
        _children.Insert(at, child);
        child.Parent = this;
        if (OnStage) child.OnStageChanged(true);
        OnChildrenChanged();
        return child;
    }

    public UiObject? RemoveChild(UiObject child, bool dispose = false)
    {
        int i = _children.IndexOf(child);
        return i < 0 ? null : RemoveChildAt(i, dispose);
    }

    public virtual UiObject RemoveChildAt(int index, bool dispose = false)
    {
        var child = _children[index];
        bool wasOnStage = OnStage;
        _children.RemoveAt(index);
        child.Parent = null;
        if (wasOnStage) child.OnStageChanged(false);
        OnChildrenChanged();
        if (dispose) child.Dispose();
        return child;
    }

    public void RemoveChildren(bool dispose = false)
    {
        while (_children.Count > 0) RemoveChildAt(_children.Count - 1, dispose);
    }

    public int GetChildIndex(UiObject child) => _children.IndexOf(child);

    /// <summary>Moves a child; the index is kept within the children of the same sorting order.</summary>
    public void SetChildIndex(UiObject child, int index)
    {
        int old = _children.IndexOf(child);
        if (old < 0) throw new ArgumentException("Not a child of this component.", nameof(child));
        _children.RemoveAt(old);
        int at = ClampIndex(child.SortingOrder, index, _children.Count);
        _children.Insert(at, child);
        if (at != old) OnChildrenChanged();
    }

    private int ClampIndex(int order, int index, int count)
    {
        int lo = 0;
        while (lo < count && _children[lo].SortingOrder < order) lo++;
        int hi = lo;
        while (hi < count && _children[hi].SortingOrder <= order) hi++;
        return Math.Clamp(index, lo, hi);
    }

    internal void ChildSortingOrderChanged(UiObject child)
    {
        int old = _children.IndexOf(child);
        if (old < 0) return;
        _children.RemoveAt(old);
        _children.Insert(ClampIndex(child.SortingOrder, int.MaxValue, _children.Count), child);
        OnChildrenChanged();
    }

    protected virtual void OnChildrenChanged() => ScrollPane?.MarkContentDirty();

    /// <summary>Called when the scroll pane moved the content.</summary>
    protected internal virtual void OnScrolled() => GetListener(UiEventType.Scroll).Call();

    /// <summary>A root-space movement in this component's local space (scale and rotation only).</summary>
    internal Vector2 RootToLocalDelta(Vector2 rootDelta) => RootToLocal(rootDelta) - RootToLocal(Vector2.Zero);

    protected internal override void OnStageChanged(bool onStage)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].OnStageChanged(onStage);
    }

    // ---- controllers and transitions ----

    public IReadOnlyList<UiController> Controllers => _controllers;
    public int ControllerCount => _controllers.Count;
    public UiController GetControllerAt(int index) => _controllers[index];

    public UiController? GetController(string name)
    {
        foreach (var c in _controllers)
            if (c.Name == name) return c;
        return null;
    }

    public void AddController(UiController controller)
    {
        if (controller.Parent == this) return;
        controller.Parent = this;
        _controllers.Add(controller);
    }

    /// <summary>Applies the gears bound to <paramref name="controller"/> on every child.</summary>
    internal void ApplyController(UiController controller)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].HandleControllerChanged(controller);
        OnControllerApplied(controller);
    }

    protected virtual void OnControllerApplied(UiController controller) { }

    /// <summary>Applies every gear of every child (after building from a package).</summary>
    public void ApplyAllControllers()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].ApplyAllGears();
    }

    public IReadOnlyList<UiTransition> Transitions => _transitions;
    public int TransitionCount => _transitions.Count;
    public UiTransition GetTransitionAt(int index) => _transitions[index];

    public UiTransition? GetTransition(string name)
    {
        foreach (var t in _transitions)
            if (t.Name == name) return t;
        return null;
    }

    public void AddTransition(UiTransition transition) => _transitions.Add(transition);

    /// <summary>Called once the component was built from its package item and its parts were bound.</summary>
    protected internal virtual void OnConstructed() { }

    /// <summary>True when the parent's package description gave this component its own title (an override of the template's).</summary>
    public bool HasDesignTitle { get; internal set; }

    /// <summary>
    /// Applies the translated texts of this component's package item to its text fields still showing design
    /// text, then to the title overrides its parent gave to child components (the override's entry wins over the
    /// child template's own title).
    /// </summary>
    public void ApplyTranslations()
    {
        if (IsDisposed) return;
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.IsDisposed) continue;
            if (child is UiComponent c)
            {
                c.ApplyTranslations();
                if (c.HasDesignTitle && c.GetTranslatedText() is { } title) c.ApplyTranslatedTitle(title);
            }
            else if (child.PackageItem is null && child is UiTextField { IsDesignText: true } tf)
            {
                var text = tf.GetTranslatedText();
                if (text is not null) ApplyTranslatedText(tf, text);
                if (tf.FindGear(UiGearKind.Text) is { } gear) RetranslateTextGear(tf, gear, text);
            }
        }
    }

    /// <summary>A text gear takes the new translation as its default and for each page that has one, then shows the current page.</summary>
    private static void RetranslateTextGear(UiTextField field, UiGear gear, string? text)
    {
        var key = field.GetParentComponentKey();
        if (key is null || field.DesignName is null) return;
        if (text is not null) gear.Default = new UiGearValue(Text: text);
        foreach (var page in gear.PageIndexes.ToArray())
        {
            var t = UiTranslationTable.GetTextByElementName(key, field.DesignName + UiGear.TextPageSuffix + page.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (t is not null) gear.SetPage(page, new UiGearValue(Text: t));
        }
        field.ApplyGear(gear);
    }

    /// <summary>Shows a child text field's translation; a component that keeps the text elsewhere (a button's title) stores it there too.</summary>
    protected virtual void ApplyTranslatedText(UiTextField field, string text) => field.Text = text;

    /// <summary>Shows the translation of the title override the parent's package description gave this component.</summary>
    protected virtual void ApplyTranslatedTitle(string text) => Text = text;

    // ---- drawing and hit testing ----

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        bool clip = _overflow != UiOverflow.Visible;
        if (clip) r.PushClip(UiDrawing.Bounds(toWindow, new Rect(0, 0, Width, Height)));
        DrawChildren(r, toWindow, alpha, grayed);
        if (clip) r.PopClip();
    }

    protected void DrawChildren(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        var off = ContentOffset;
        var m = off == Vector2.Zero ? toWindow : Matrix3x2.CreateTranslation(off) * toWindow;
        for (int i = 0; i < _children.Count; i++) _children[i].DrawTree(r, m, alpha, grayed);
    }

    protected internal override UiObject? HitTestLocal(Vector2 local)
    {
        bool inside = ContainsLocal(local);
        if (_overflow != UiOverflow.Visible && !inside) return null;
        var p = local - ContentOffset;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var hit = _children[i].HitTestFromParent(p);
            if (hit is not null) return hit;
        }
        return Opaque && inside ? this : null;
    }

    /// <summary>Every object hit at a local point, topmost first (each a hit test would return on its own).</summary>
    internal void HitTestAll(Vector2 local, List<UiObject> results)
    {
        bool inside = ContainsLocal(local);
        if (Overflow != UiOverflow.Visible && !inside) return;
        var p = local - ContentOffset;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            if (!c.IsShown || !c.Touchable) continue;
            var cl = c.ParentToLocal(p);
            if (float.IsNaN(cl.X)) continue;
            if (c is UiComponent comp) comp.HitTestAll(cl, results);
            else if (c.HitTestLocal(cl) is { } hit) results.Add(hit);
        }
        if (Opaque && inside) results.Add(this);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        foreach (var t in _transitions) t.Stop(false, false);
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            _children.RemoveAt(i);
            c.Parent = null;
            c.Dispose();
        }
        base.Dispose();
    }
}
