using System.Numerics;

namespace UiKit;

/// <summary>
/// Scrolling of a component's content by dragging and by the mouse wheel: the content size is the children's
/// extent (or what a list reports); the position is clamped to it. A drag beyond <see cref="DragThreshold"/>
/// design pixels takes over the touch, so it ends in no click.
/// </summary>
public sealed class UiScrollPane : IUiTickable
{
    private Vector2 _pos, _beginPos, _beginTouch, _animFrom, _animTo;
    private float _animTime, _animDuration;
    private bool _contentDirty = true, _touching;
    private Vector2 _contentSize;

    internal UiScrollPane(UiComponent owner)
    {
        Owner = owner;
        owner.OnTouchBegin.AddCapture(OnTouchBegin);
        owner.OnTouchMove.Add(OnTouchMove);
        owner.OnTouchEnd.Add(OnTouchEnd);
    }

    bool IUiTickable.InTicker { get; set; }

    public UiComponent Owner { get; }
    public bool ScrollHorizontal { get; set; }
    public bool ScrollVertical { get; set; } = true;
    public float DragThreshold { get; set; } = 12f;
    public bool IsDragging { get; private set; }
    /// <summary>Design pixels that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 160f;
    /// <summary>Set by a list that lays out its own content.</summary>
    internal Func<Vector2>? ContentSizeSource;

    public Vector2 Position => _pos;
    public float PosX { get => _pos.X; set => SetPos(new Vector2(value, _pos.Y), false); }
    public float PosY { get => _pos.Y; set => SetPos(new Vector2(_pos.X, value), false); }
    public float ViewWidth => Owner.Width;
    public float ViewHeight => Owner.Height;

    public Vector2 ContentSize
    {
        get
        {
            if (ContentSizeSource is not null) return ContentSizeSource();
            if (_contentDirty) { _contentSize = MeasureChildren(); _contentDirty = false; }
            return _contentSize;
        }
    }

    public Vector2 MaxPosition
    {
        get
        {
            var c = ContentSize;
            return new Vector2(MathF.Max(0, c.X - ViewWidth), MathF.Max(0, c.Y - ViewHeight));
        }
    }

    internal void MarkContentDirty() => _contentDirty = true;

    public void SetPosX(float x, bool animated) => SetPos(new Vector2(x, _pos.Y), animated);
    public void SetPosY(float y, bool animated) => SetPos(new Vector2(_pos.X, y), animated);
    public void ScrollTop(bool animated = false) => SetPosY(0, animated);
    public void ScrollBottom(bool animated = false) => SetPosY(MaxPosition.Y, animated);

    /// <summary>Scrolls so that a rectangle of the content is in view (to its top-left when <paramref name="setFirst"/>).</summary>
    public void ScrollToView(Engine.Core.Rect rect, bool animated = false, bool setFirst = false)
    {
        var p = _pos;
        if (ScrollVertical)
        {
            if (setFirst || rect.Y < p.Y) p.Y = rect.Y;
            else if (rect.YMax > p.Y + ViewHeight) p.Y = rect.YMax - ViewHeight;
        }
        if (ScrollHorizontal)
        {
            if (setFirst || rect.X < p.X) p.X = rect.X;
            else if (rect.XMax > p.X + ViewWidth) p.X = rect.XMax - ViewWidth;
        }
        SetPos(p, animated);
    }

    public void SetPos(Vector2 p, bool animated)
    {
        var max = MaxPosition;
        p = Vector2.Clamp(p, Vector2.Zero, max);
        if (!ScrollHorizontal) p.X = 0;
        if (!ScrollVertical) p.Y = 0;
        if (animated)
        {
            _animFrom = _pos;
            _animTo = p;
            _animTime = 0;
            _animDuration = 0.3f;
            UiTicker.Current.Add(this);
            return;
        }
        _animDuration = 0;
        Apply(p);
    }

    private void Apply(Vector2 p)
    {
        if (p == _pos) return;
        _pos = p;
        Owner.OnScrolled();
    }

    bool IUiTickable.Tick(float dt, float unscaledDt)
    {
        if (_animDuration <= 0 || Owner.IsDisposed) return false;
        _animTime += unscaledDt;
        float t = MathF.Min(1f, _animTime / _animDuration);
        Apply(Vector2.Lerp(_animFrom, _animTo, UiEase.Evaluate(UiEaseType.QuadOut, t)));
        if (t < 1f) return true;
        _animDuration = 0;
        return false;
    }

    /// <summary>
    /// Scrolls by wheel turns in notches (y above 0 rolled up, towards the start; x above 0 tilted right); a pane
    /// that scrolls only sideways takes the rolling as well. Turns in a row add up to one smooth glide. False when
    /// the pane has nothing to scroll along the turn, so an outer pane can take it.
    /// </summary>
    internal bool Wheel(Vector2 notches)
    {
        var max = MaxPosition;
        float dx = ScrollHorizontal ? notches.X * WheelStep : 0;
        float dy = ScrollVertical ? -notches.Y * WheelStep : 0;
        if (ScrollHorizontal && !ScrollVertical) dx -= notches.Y * WheelStep;
        bool canMove = (dx != 0 && max.X > 0) || (dy != 0 && max.Y > 0);
        if (!canMove || _touching) return canMove;
        var from = _animDuration > 0 ? _animTo : _pos;
        SetPos(from + new Vector2(dx, dy), animated: true);
        return true;
    }

    private Vector2 MeasureChildren()
    {
        float w = 0, h = 0;
        for (int i = 0; i < Owner.ChildCount; i++)
        {
            var c = Owner.GetChildAt(i);
            if (!c.IsShown) continue;
            w = MathF.Max(w, c.X + c.Width);
            h = MathF.Max(h, c.Y + c.Height);
        }
        return new Vector2(w, h);
    }

    private void OnTouchBegin(EventContext ctx)
    {
        _touching = true;
        IsDragging = false;
        _animDuration = 0;
        _beginPos = _pos;
        _beginTouch = ctx.InputPosition;
        ctx.CaptureTouch();
    }

    private void OnTouchMove(EventContext ctx)
    {
        if (!_touching) return;
        var d = ctx.InputPosition - _beginTouch;
        if (!IsDragging)
        {
            float along = (ScrollVertical ? MathF.Abs(d.Y) : 0) + (ScrollHorizontal ? MathF.Abs(d.X) : 0);
            if (along < DragThreshold) return;
            IsDragging = true;
            Owner.Stage?.CancelClick();
        }
        SetPos(_beginPos - Owner.RootToLocalDelta(d), false);
    }

    private void OnTouchEnd(EventContext ctx)
    {
        _touching = false;
        IsDragging = false;
    }
}
