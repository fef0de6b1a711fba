/*
 * Hands the begin, move and end events of a drag on its object to EventPenetrateUtil, each with
 * the matching ExecuteEvents handler, so that objects behind can follow the drag as well.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>Lets begin drag, drag and end drag reach the objects behind its object (only the first one with <see cref="isPenetrateOnce"/>).</summary>
public sealed class DragPenetrater : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Passed along with each event, so a change in the middle of a drag takes effect at the next
    /// event.
    /// </summary>
    public bool isPenetrateOnce = true;

    public static DragPenetrater Add(SceneObject obj) => obj.GetOrAddComponent<DragPenetrater>();
    /// <summary>
    /// Adds the component when it is missing, just as Add does; it is not a plain lookup.
    /// </summary>
    public static DragPenetrater Get(Component component) => Add(component.SceneObject);

    public static void Remove(SceneObject obj)
    {
        var p = obj.GetComponent<DragPenetrater>();
        if (p is not null) SceneObject.Destroy(p);
    }

    public static void Remove(Component component) => Remove(component.SceneObject);

    public void OnBeginDrag(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.BeginDragHandler, isPenetrateOnce);
    public void OnDrag(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.DragHandler, isPenetrateOnce);
    public void OnEndDrag(PointerEventData eventData) => EventPenetrateUtil.PassDragEvent(eventData, ExecuteEvents.EndDragHandler, isPenetrateOnce);
}
