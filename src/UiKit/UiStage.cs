using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Logging;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// The toolkit's stage on one host: owns the <see cref="UiRoot"/>, draws it as an <see cref="IDrawable"/>
/// scaled from the design resolution into the window, and each frame (in the update pass, through the
/// <see cref="UiStageDriver"/> on its engine object) turns the pointer into touch, click and roll events,
/// feeds typed text to the focused input and advances tweens and transitions.
/// </summary>
public sealed class UiStage : IDrawable, IDisposable
{
    private readonly List<UiObject> _chain = new(16);
    private readonly List<UiObject> _hover = new(16), _hoverNext = new(16);
    private readonly List<UiObject> _captured = new(4);
    private readonly List<UiObject> _hits = new(16);
    private readonly Stack<EventContext> _contexts = new();
    private UiObject? _touchTarget;
    private bool _touchActive, _clickCancelled;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private float _scale = 1f;
    private int _designWidth = 1080, _designHeight = 1920;
    private readonly UiTicker _ticker;

    /// <summary>The stage and language of one host.</summary>
    private sealed class HostStage
    {
        public UiStage? Stage;
        public string? Language;
    }

    /// <summary>A stage on <paramref name="host"/>; it becomes the host's stage, and the host's animations start afresh.</summary>
    public UiStage(EngineHost host, int drawOrder = 1000)
    {
        Host = host;
        DrawOrder = drawOrder;
        _ticker = host.GetState<UiTicker>();
        Root = new UiRoot(this) { Name = "UiRoot", DisplayName = "UiRoot" };
        GameObject = new SceneObject("Stage");
        GameObject.KeepAcrossSceneLoads();
        GameObject.AddComponent<UiStageDriver>().Stage = this;
        UiFontRegistry.SetMeasurer(host, host.Renderer.Text);
        _ticker.Clear();
        UpdateRootSize();
        host.AddDrawable(this);
        host.GetState<HostStage>().Stage = this;
    }

    /// <summary>The current host's most recently created stage that was not disposed.</summary>
    public static UiStage? Current => UiHost.State<HostStage>().Stage;

    /// <summary>The current host's UI language; while set, components built from packages are translated once per item.</summary>
    public static string? Language
    {
        get => UiHost.State<HostStage>().Language;
        set => UiHost.State<HostStage>().Language = value;
    }

    public EngineHost Host { get; }
    public UiRoot Root { get; }
    /// <summary>The stage's engine object (kept across scene loads); it carries the <see cref="UiStageDriver"/>.</summary>
    public SceneObject GameObject { get; }
    public int DrawOrder { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>Plays a one-shot sound: the item's file (or name) and the volume scale. Audio is wired by the host.</summary>
    public Action<string, float>? SoundPlayer { get; set; }

    /// <summary>Where the engine objects hosted by removed graphs are parked (deactivated); null keeps them in place.</summary>
    public SceneObject? ParkingParent { get; set; }

    // ---- content scaling ----

    public int DesignWidth => _designWidth;
    public int DesignHeight => _designHeight;
    public UiScreenMatchMode MatchMode { get; private set; }
    /// <summary>Window pixels per design pixel.</summary>
    public float ContentScaleFactor => _scale;

    /// <summary>Scales the design resolution into the window; the root covers the whole window.</summary>
    public void SetContentScaleFactor(int designWidth, int designHeight, UiScreenMatchMode mode = UiScreenMatchMode.MatchWidthOrHeight)
    {
        if (designWidth <= 0 || designHeight <= 0)
        {
            EngineLog.Error($"[UiStage] design resolution {designWidth}x{designHeight} is not positive; kept {_designWidth}x{_designHeight}.");
            return;
        }
        _designWidth = designWidth;
        _designHeight = designHeight;
        MatchMode = mode;
        UpdateRootSize();
    }

    private void UpdateRootSize()
    {
        var screen = Host.Screen;
        float sx = screen.Width / (float)_designWidth, sy = screen.Height / (float)_designHeight;
        _scale = MatchMode switch
        {
            UiScreenMatchMode.MatchWidth => sx,
            UiScreenMatchMode.MatchHeight => sy,
            _ => MathF.Min(sx, sy),
        };
        if (_scale <= 0) _scale = 1f;
        Root.SetSize(screen.Width / _scale, screen.Height / _scale);
    }

    public Matrix3x2 RootToScreenMatrix => Matrix3x2.CreateScale(_scale);
    public Vector2 RootToScreen(Vector2 root) => root * _scale;
    public Vector2 ScreenToRoot(Vector2 screen) => screen / _scale;

    /// <summary>The pointer in root coordinates, as of this frame.</summary>
    public Vector2 PointerRootPosition => ScreenToRoot(Host.Input.PointerPosition);

    // ---- focus, touch state ----

    /// <summary>The object keyboard input goes to (a focused text input), or null.</summary>
    public UiObject? FocusedObject { get; private set; }

    public void SetFocus(UiObject? target)
    {
        if (FocusedObject == target) return;
        var old = FocusedObject;
        FocusedObject = target;
        if (old is not null && !old.IsDisposed) DispatchDirect(UiEventType.FocusOut, old, PointerRootPosition, null);
        if (target is not null) DispatchDirect(UiEventType.FocusIn, target, PointerRootPosition, null);
    }

    /// <summary>The object the current touch began on, or null when no touch is down.</summary>
    public UiObject? TouchTarget => _touchActive ? _touchTarget : null;
    /// <summary>The object under the pointer as of this frame.</summary>
    public UiObject? HoverTarget => _hover.Count > 0 ? _hover[0] : null;
    /// <summary>True when the pointer is over a touchable object of the UI.</summary>
    public bool IsTouchOnUi => HoverTarget is not null and not UiRoot;

    /// <summary>The current touch will not end in a click (a scroll pane took it over).</summary>
    public void CancelClick() => _clickCancelled = true;

    /// <summary>The topmost touchable object at a window point.</summary>
    public UiObject? HitTest(Vector2 screenPoint) => Root.HitTestFromParent(ScreenToRoot(screenPoint));

    /// <summary>Every touchable object at a window point, topmost first.</summary>
    public void HitTestAll(Vector2 screenPoint, List<UiObject> results)
    {
        results.Clear();
        Root.HitTestAll(ScreenToRoot(screenPoint), results);
    }

    // ---- sound ----

    /// <summary>Plays an item URL ("ui://...") of a sound item, or a plain clip name, at the volume scale times the root's volume.</summary>
    public void PlayOneShotSound(string? urlOrName, float volumeScale = 1f)
    {
        if (string.IsNullOrEmpty(urlOrName)) return;
        string name = urlOrName;
        if (urlOrName.StartsWith(UiPackage.UrlPrefix, StringComparison.Ordinal))
        {
            var item = UiPackage.GetItemByUrl(urlOrName);
            if (item is null || item.Type != UiPackageItemType.Sound) return;
            name = item.File ?? item.Name;
        }
        float volume = volumeScale * Root.SoundVolume;
        if (volume <= 0f) return;
        try { SoundPlayer?.Invoke(name, volume); }
        catch (Exception e) { EngineLog.Exception(e, "[UiStage] sound player failed:"); }
    }

    // ---- frame ----

    /// <summary>One frame of input and animation; the driver calls it in the update pass.</summary>
    internal void Update()
    {
        if (IsDisposed) return;
        UpdateRootSize();
        ProcessInput(Host.Input);
        _ticker.Tick(Host.Clock.DeltaTime, Host.Clock.UnscaledDeltaTime);
    }

    public void Draw(IRenderer renderer)
    {
        if (IsDisposed) return;
        var m = RootToScreenMatrix;
        Root.DrawTree(renderer, m, 1f, false);
    }

    private void ProcessInput(InputState input)
    {
        var pos = ScreenToRoot(input.PointerPosition);
        if (input.PointerDown) BeginTouch(pos);
        else if (_touchActive && input.PointerHeld && pos != _lastPointer) MoveTouch(pos);
        if (input.PointerUp && _touchActive) EndTouch(pos);
        if (input.ScrollDelta != Vector2.Zero) Wheel(pos, input.ScrollDelta);
        UpdateHover(pos);
        _lastPointer = pos;
        if (FocusedObject is UiTextInput ti)
        {
            if (ti.IsDisposed || !ti.OnStage) SetFocus(null);
            else ti.HandleKeys(input);
        }
    }

    private void BeginTouch(Vector2 pos)
    {
        _touchActive = true;
        _clickCancelled = false;
        _captured.Clear();
        var target = Root.HitTestFromParent(pos);
        if (Root.HasPopups && (target is null || !Root.IsInPopup(target))) Root.HidePopup();
        _touchTarget = target;
        if (FocusedObject is not null && (target is null || !FocusedObject.IsAncestorOf(target))) SetFocus(null);
        if (target is not null) Bubble(UiEventType.TouchBegin, target, pos, null, collectCaptures: true);
    }

    private void MoveTouch(Vector2 pos)
    {
        for (int i = 0; i < _captured.Count; i++)
        {
            var c = _captured[i];
            if (!c.IsDisposed) DispatchDirect(UiEventType.TouchMove, c, pos, null);
        }
    }

    private void EndTouch(Vector2 pos)
    {
        _touchActive = false;
        var hit = Root.HitTestFromParent(pos);
        if (hit is not null) Bubble(UiEventType.TouchEnd, hit, pos, null, collectCaptures: false);
        for (int i = 0; i < _captured.Count; i++)
        {
            var c = _captured[i];
            if (!c.IsDisposed && !c.IsAncestorOf(hit)) DispatchDirect(UiEventType.TouchEnd, c, pos, null);
        }
        _captured.Clear();
        var begin = _touchTarget;
        _touchTarget = null;
        if (_clickCancelled || begin is null || hit is null || begin.IsDisposed) return;
        var target = CommonAncestor(begin, hit);
        if (target is not null) Bubble(UiEventType.Click, target, pos, null, collectCaptures: false);
    }

    /// <summary>The wheel scrolls the innermost scroll pane under the pointer that can move along the turn.</summary>
    private void Wheel(Vector2 pos, Vector2 notches)
    {
        for (var o = Root.HitTestFromParent(pos); o is not null; o = o.Parent)
            if (o is UiComponent { ScrollPane: { } pane } && pane.Wheel(notches)) return;
    }

    private static UiObject? CommonAncestor(UiObject a, UiObject b)
    {
        for (UiObject? o = a; o is not null; o = o.Parent)
            if (o.IsAncestorOf(b)) return o;
        return null;
    }

    private void UpdateHover(Vector2 pos)
    {
        var target = Root.HitTestFromParent(pos);
        _hoverNext.Clear();
        for (var o = target; o is not null; o = o.Parent) _hoverNext.Add(o);
        for (int i = 0; i < _hover.Count; i++)
        {
            var o = _hover[i];
            if (!_hoverNext.Contains(o) && !o.IsDisposed) DispatchDirect(UiEventType.RollOut, o, pos, null);
        }
        for (int i = _hoverNext.Count - 1; i >= 0; i--)
        {
            var o = _hoverNext[i];
            if (!_hover.Contains(o)) DispatchDirect(UiEventType.RollOver, o, pos, null);
        }
        _hover.Clear();
        _hover.AddRange(_hoverNext);
    }

    internal void ForgetObject(UiObject o)
    {
        if (_touchTarget == o) _touchTarget = null;
        _captured.Remove(o);
        _hover.Remove(o);
        if (FocusedObject == o) FocusedObject = null;
    }

    // ---- dispatch ----

    private EventContext Rent() => _contexts.Count > 0 ? _contexts.Pop() : new EventContext();

    /// <summary>Raises an event on one object only: capture handlers, then bubble handlers.</summary>
    internal void DispatchDirect(UiEventType type, UiObject target, Vector2 pos, object? data)
    {
        var l = target.PeekListener(type);
        if (l is null || l.IsEmpty) return;
        var ctx = Rent();
        ctx.Reset(type, target, pos, data);
        l.Invoke(ctx, capture: true);
        l.Invoke(ctx, capture: false);
        _contexts.Push(ctx);
    }

    /// <summary>Raises an event on <paramref name="target"/> and its parents: capture handlers root first, then bubble handlers target first.</summary>
    internal void Bubble(UiEventType type, UiObject target, Vector2 pos, object? data, bool collectCaptures, int depth = 0)
    {
        int start = _chain.Count;
        for (var o = target; o is not null; o = o.Parent) _chain.Add(o);
        var ctx = Rent();
        ctx.Reset(type, target, pos, data);
        for (int i = _chain.Count - 1; i >= start && !ctx.Stopped; i--)
        {
            var l = _chain[i].PeekListener(type);
            if (l is null || !l.HasCapture) continue;
            l.Invoke(ctx, capture: true);
            TakeCapture(ctx, collectCaptures);
        }
        for (int i = start; i < _chain.Count && !ctx.Stopped; i++)
        {
            var l = _chain[i].PeekListener(type);
            if (l is null || !l.HasBubble) continue;
            l.Invoke(ctx, capture: false);
            TakeCapture(ctx, collectCaptures);
        }
        _chain.RemoveRange(start, _chain.Count - start);
        bool pass = ctx.PassedThrough;
        _contexts.Push(ctx);
        if (pass && depth < 8)
        {
            var below = FindBelow(target, pos);
            if (below is not null) Bubble(type, below, pos, data, collectCaptures, depth + 1);
        }
    }

    private void TakeCapture(EventContext ctx, bool collect)
    {
        if (!ctx.Captured) return;
        ctx.Captured = false;
        if (collect && !_captured.Contains(ctx.Sender)) _captured.Add(ctx.Sender);
    }

    /// <summary>The first object under <paramref name="target"/> at the point that is not one of its parents.</summary>
    private UiObject? FindBelow(UiObject target, Vector2 rootPos)
    {
        _hits.Clear();
        Root.HitTestAll(rootPos, _hits);
        int i = _hits.IndexOf(target);
        if (i < 0) return null;
        for (int k = i + 1; k < _hits.Count; k++)
        {
            var o = _hits[k];
            if (!o.IsAncestorOf(target) && o is not UiRoot) return o;
        }
        return null;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Host.RemoveDrawable(this);
        if (!GameObject.IsDestroyed) SceneObject.DestroyImmediate(GameObject);
        Root.Dispose();
        _ticker.Clear();
        if (Host.FindState<HostStage>() is { } hostStage && hostStage.Stage == this) hostStage.Stage = null;
    }
}
