/*
 * Update drives each frame: it drops a destroyed selection, sends update-selected, then handles
 * keys and last the pointer. ProcessPointer refreshes one long-lived PointerEventData, ray casts,
 * and hands the first valid hit to Press, Drag, Release and UpdateHover in that order. What Press
 * stores there, such as the pressed and dragged objects, is what Drag and Release act on in later
 * frames. Handlers run through ExecuteEvents in the middle of these steps, so the order of state
 * changes and calls decides what they see.
 */
using System.Numerics;
using Engine.Core;
using Engine.Devices;

namespace Engine.Events;

/// <summary>
/// Turns the host's pointer and keys into events on scene objects, once a frame in its update: ray casts through
/// every enabled <see cref="BaseRaycaster"/> (nearest first), enter and exit as the pointer moves, down, up and
/// click, potential drag, begin drag, drag, end drag and drop, and select, update-selected, move, submit and
/// cancel for the selected object. <see cref="Current"/> is the enabled event system of the current host.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Live = new();
    private static readonly Comparison<RaycastResult> Order = CompareResults;

    private readonly List<RaycastResult> _hits = new();
    private PointerEventData? _pointer;
    private BaseEventData? _baseData;
    private bool _selecting;

    /// <summary>Pixels a press must move before a drag begins.</summary>
    public int PixelDragThreshold = 10;
    /// <summary>Longest gap, in unscaled seconds, between presses that count as one multi-click.</summary>
    public float MultiClickTime = 0.3f;

    public static EventSystem? Current
    {
        get
        {
            if (!EngineHost.HasCurrent) return null;
            var host = EngineHost.Current;
            Live.RemoveAll(static x => !x.SceneObject.Host.IsRunning);
            foreach (var e in Live)
                if (e.SceneObject.Host == host) return e;
            return null;
        }
    }

    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>The pointer's state as of the last processed frame.</summary>
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable()
    {
        Live.Remove(this);
        if (_pointer is not null) ClearHover(_pointer);
    }

    /// <summary>Fills <paramref name="results"/> with the hits of every enabled raycaster of this host under the pointer, nearest first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        var all = BaseRaycaster.All;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            // BaseRaycaster.All spans all running hosts, so raycasters of other hosts are filtered
            // out here.
            if (r.SceneObject.Host != SceneObject.Host || !r.IsActiveAndEnabled) continue;
            r.Raycast(eventData, results);
        }
        results.Sort(Order);
        for (int i = 0; i < results.Count; i++)
        {
            var hit = results[i];
            hit.Index = i;
            results[i] = hit;
        }
    }

    /// <summary>Selects <paramref name="selected"/> (null clears), sending deselect to the old and select to the new object.</summary>
    public void SetSelectedGameObject(SceneObject? selected, BaseEventData? eventData = null)
    {
        // While a deselect or select handler runs, nested calls are ignored, so a handler cannot
        // start a second change inside the first. Selecting the current object again sends
        // nothing.
        if (_selecting || selected == CurrentSelected) return;
        _selecting = true;
        try
        {
            eventData ??= BaseData();
            // Deselect handlers still see the old object in CurrentSelected, select handlers the
            // new one.
            ExecuteEvents.Execute(CurrentSelected, eventData, ExecuteEvents.DeselectHandler);
            CurrentSelected = selected;
            ExecuteEvents.Execute(CurrentSelected, eventData, ExecuteEvents.SelectHandler);
        }
        finally { _selecting = false; }
    }

    protected internal override void Update()
    {
        // A destroyed object is dropped without a deselect event.
        if (CurrentSelected is { IsDestroyed: true }) CurrentSelected = null;
        if (CurrentSelected is not null) ExecuteEvents.Execute(CurrentSelected, BaseData(), ExecuteEvents.UpdateSelectedHandler);
        ProcessKeys();
        ProcessPointer(SceneObject.Host.Input);
    }

    private BaseEventData BaseData()
    {
        // One instance serves every call, so Used is cleared first and handlers should not keep
        // the reference.
        var d = _baseData ??= new BaseEventData(this);
        d.Reset();
        return d;
    }

    private void ProcessKeys()
    {
        if (CurrentSelected is null) return;
        var input = SceneObject.Host.Input;
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.RightArrow) || input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.DownArrow))
            ExecuteEvents.Execute(CurrentSelected, BaseData(), ExecuteEvents.MoveHandler);
        // CurrentSelected is read anew for each key, so if a move handler changes the selection, a
        // submit in the same frame goes to the new object.
        if (input.GetKeyDown(KeyCode.Return)) ExecuteEvents.Execute(CurrentSelected, BaseData(), ExecuteEvents.SubmitHandler);
        if (input.GetKeyDown(KeyCode.Escape)) ExecuteEvents.Execute(CurrentSelected, BaseData(), ExecuteEvents.CancelHandler);
    }

    private void ProcessPointer(InputState input)
    {
        var p = Pointer;
        p.Reset();
        var position = input.PointerPosition;
        // Needs the last frame's position, so it comes before the overwrite: going from (100, 50)
        // to (104, 50) gives (4, 0).
        p.Delta = position - p.Position;
        p.Position = position;
        RaycastAll(p, _hits);
        var hit = FirstValid();
        p.PointerCurrentRaycast = hit;
        var current = hit.Object;

        // A press and a release seen in the same frame run in this order, so down still precedes
        // up and click.
        if (input.PointerDown) Press(p, current, hit);
        if (input.PointerHeld || input.PointerDown) Drag(p);
        if (input.PointerUp) Release(p, current);
        UpdateHover(p, current);
    }

    private RaycastResult FirstValid()
    {
        for (int i = 0; i < _hits.Count; i++) if (_hits[i].IsValid) return _hits[i];
        return default;
    }

    private void Press(PointerEventData p, SceneObject? current, RaycastResult hit)
    {
        p.EligibleForClick = true;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = hit;
        UpdateHover(p, current);

        // With no handler for down, the click handler found for the hit object counts as pressed,
        // so that Release can still send it a click.
        var pressed = ExecuteEvents.ExecuteHierarchy(current, p, ExecuteEvents.PointerDownHandler)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        float now = SceneObject.Host.Clock.UnscaledTime;
        // The gap is measured from press to press on the same object: with the default 0.3,
        // presses at 1.00, 1.25 and 1.60 s give counts 1, 2 and 1, as the last gap is 0.35.
        if (pressed is not null && pressed == p.LastPress && now - p.ClickTime < MultiClickTime) p.ClickCount++;
        else p.ClickCount = 1;
        p.ClickTime = now;
        p.SetPointerPress(pressed);
        p.RawPointerPress = current;
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (p.PointerDrag is not null) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.InitializePotentialDragHandler);
    }

    private void Drag(PointerEventData p)
    {
        if (p.PointerDrag is null) return;
        if (!p.Dragging)
        {
            float threshold = p.UseDragThreshold ? PixelDragThreshold : 0f;
            // Squared lengths save a square root: with threshold 10, a move of (6, 7) gives 85,
            // below 100, and waits, while (6, 8) gives 100 and starts the drag.
            if (threshold > 0f ? (p.Position - p.PressPosition).LengthSquared() < threshold * threshold : !p.IsPointerMoving()) return;
            ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.BeginDragHandler);
            p.Dragging = true;
        }
        // When the drag belongs to another object than the press, the pressed one gets its up
        // event now and loses the click. When both are the same object, the click stays possible
        // after the drag.
        if (p.PointerPress is not null && p.PointerPress != p.PointerDrag)
        {
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUpHandler);
            p.EligibleForClick = false;
            p.SetPointerPress(null);
            p.RawPointerPress = null;
        }
        if (p.IsPointerMoving()) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.DragHandler);
    }

    private void Release(PointerEventData p, SceneObject? current)
    {
        ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        // A click needs the release to resolve to the same handler as the press. Drop is tried
        // only when no click was sent.
        if (p.PointerPress is not null && p.PointerPress == clickHandler && p.EligibleForClick)
            ExecuteEvents.Execute(p.PointerPress, p, ExecuteEvents.PointerClickHandler);
        else if (p.PointerDrag is not null && p.Dragging)
            ExecuteEvents.ExecuteHierarchy(current, p, ExecuteEvents.DropHandler);

        p.EligibleForClick = false;
        p.SetPointerPress(null);
        p.RawPointerPress = null;
        // End drag follows drop, and Dragging and PointerDrag are cleared after it so that its
        // handlers can still read them.
        if (p.PointerDrag is not null && p.Dragging) ExecuteEvents.Execute(p.PointerDrag, p, ExecuteEvents.EndDragHandler);
        p.Dragging = false;
        p.PointerDrag = null;
    }

    private void UpdateHover(PointerEventData p, SceneObject? target)
    {
        if (target == p.PointerEnter) return;
        var hovered = p.Hovered;
        // Exit the old objects that are not ancestors of the new target.
        for (int i = 0; i < hovered.Count; i++)
        {
            var o = hovered[i];
            if (target is not null && target.IsChildOf(o)) continue;
            ExecuteEvents.Execute(o, p, ExecuteEvents.PointerExitHandler);
            hovered.RemoveAt(i--);
        }
        p.PointerEnter = target;
        // Enter the new target and its ancestors that are not hovered yet, innermost first.
        int insertAt = 0;
        for (var o = target; o is not null; o = o.Parent)
        {
            // The ancestors of a hovered object are hovered too, so the walk can stop. Moving from
            // child B to child C of A exits B, enters C, leaves A alone and turns the list from B,
            // A into C, A.
            if (hovered.Contains(o)) break;
            ExecuteEvents.Execute(o, p, ExecuteEvents.PointerEnterHandler);
            hovered.Insert(insertAt++, o);
        }
    }

    private static void ClearHover(PointerEventData p)
    {
        foreach (var o in p.Hovered.ToArray()) ExecuteEvents.Execute(o, p, ExecuteEvents.PointerExitHandler);
        p.Hovered.Clear();
        p.PointerEnter = null;
    }

    /// <summary>
    /// Higher priority comes first, then higher sorting order, then smaller distance, then higher
    /// depth. A hit of priority 1 at distance 50 thus precedes one of priority 0 at distance 2.
    /// </summary>
    private static int CompareResults(RaycastResult a, RaycastResult b)
    {
        if (a.Module != b.Module)
        {
            float pa = a.Module?.SortOrderPriority ?? 0f, pb = b.Module?.SortOrderPriority ?? 0f;
            if (pa != pb) return pb.CompareTo(pa);
        }
        if (a.SortingOrder != b.SortingOrder) return b.SortingOrder.CompareTo(a.SortingOrder);
        if (a.Distance != b.Distance) return a.Distance.CompareTo(b.Distance);
        return b.Depth.CompareTo(a.Depth);
    }
}
