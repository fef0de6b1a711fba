/*
 * Replaces the trigger's handling of press, drag and scroll events by passing them to
 * EventPenetrateUtil, so that objects behind get them too. Down, up and click go through
 * PassPointerEvent and the others through PassDragEvent. The overrides skip the base class, so
 * trigger entries for these events don't run.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>An event trigger that lets press and drag events reach the objects behind its object; other events keep the trigger's entries.</summary>
public sealed class EventPenetrater : EventTrigger
{
    public bool isPenetrateOnce = true;

    /// <summary>
    /// Adds the component when it is missing, so this call also switches penetration on; Remove
    /// undoes it.
    /// </summary>
    public static EventPenetrater Get(SceneObject obj) => obj.GetOrAddComponent<EventPenetrater>();
    public static EventPenetrater Get(Component component) => Get(component.SceneObject);

    public static void Remove(SceneObject obj)
    {
        var p = obj.GetComponent<EventPenetrater>();
        if (p is not null) SceneObject.Destroy(p);
    }

    public static void Remove(Component component) => Remove(component.SceneObject);

    /// <summary>
    /// The handler passed has to match the override, since it selects the event that the objects
    /// behind receive.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData) => EventPenetrateUtil.PassPointerEvent(eventData, ExecuteEvents.PointerDownHandler, isPenetrateOnce);
    public override void OnPointerUp(PointerEventData eventData) => EventPenetrateUtil.PassPointerEvent(eventData, ExecuteEvents.PointerUpHandler, isPenetrateOnce);
    public override void OnPointerClick(PointerEventData eventData) => EventPenetrateUtil.PassPointerEvent(eventData, ExecuteEvents.PointerClickHandler, isPenetrateOnce);
    public override void OnBeginDrag(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.BeginDragHandler, isPenetrateOnce);
    public override void OnDrag(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.DragHandler, isPenetrateOnce);
    public override void OnEndDrag(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.EndDragHandler, isPenetrateOnce);
    /// <summary>
    /// Scroll takes the same route as the drag events, not the one for presses.
    /// </summary>
    public override void OnScroll(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.ScrollHandler, isPenetrateOnce);
}
