using Engine.Core;
using Engine.Devices;
using Engine.Events;

namespace OrbitCore;

/// <summary>
/// Passes the events its object receives to the first object behind it that really handles them. A hit without
/// a handler but with a ray-cast-target graphic blocks the pass, and so does a handler that is itself a
/// <see cref="TouchPassPenetrater"/>. The object that took the potential drag receives the drag that follows.
/// </summary>
public sealed class TouchPassPenetrater : Component, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, ISubmitHandler, IMoveHandler
{
    public SceneObject? dragTarget;
    public readonly List<RaycastResult> raycastResults = new();

    /// <summary>Runs <paramref name="function"/> on the first object behind this one that handles it; returns that object or null.</summary>
    public SceneObject? PassEvent<T>(BaseEventData eventData, ExecuteEvents.EventFunction<T> function) where T : class, IEventSystemHandler
    {
        if (eventData is not PointerEventData pointer) return null;
        var system = EventSystem.Current;
        if (system is null) return null;
        var current = pointer.PointerCurrentRaycast.Object ?? pointer.PointerDrag;
        system.RaycastAll(pointer, raycastResults);
        for (int i = 0; i < raycastResults.Count; i++)
        {
            var hit = raycastResults[i].Object;
            if (hit is null || hit == current) continue;
            var handler = ExecuteEvents.GetEventHandler<T>(hit);
            if (handler is null)
            {
                if (hit.GetComponent<IRaycastTarget>() is { RaycastTarget: true }) return null;
                continue;
            }
            if (handler.GetComponent<TouchPassPenetrater>() is not null) return null;
            ExecuteEvents.Execute(handler, eventData, function);
            return handler;
        }
        return null;
    }

    public void OnPointerEnter(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerEnterHandler);

    public void OnPointerDown(PointerEventData eventData)
    {
        PassEvent(eventData, ExecuteEvents.PointerDownHandler);
        if (Input.GetKeyDown(KeyCode.Return))
            ExecuteEvents.Execute(eventData.PointerCurrentRaycast.Object, eventData, ExecuteEvents.SubmitHandler);
    }

    public void OnPointerUp(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerUpHandler);
    public void OnPointerClick(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerClickHandler);

    public void OnInitializePotentialDrag(PointerEventData eventData) =>
        dragTarget = PassEvent(eventData, ExecuteEvents.InitializePotentialDragHandler);

    public void OnBeginDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.BeginDragHandler);
    public void OnDrag(PointerEventData eventData) => ExecuteEvents.Execute(dragTarget, eventData, ExecuteEvents.DragHandler);

    public void OnEndDrag(PointerEventData eventData)
    {
        ExecuteEvents.Execute(dragTarget, eventData, ExecuteEvents.EndDragHandler);
        dragTarget = null;
    }

    public void OnScroll(PointerEventData eventData) => ExecuteEvents.Execute(dragTarget, eventData, ExecuteEvents.ScrollHandler);
    public void OnSelect(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.SelectHandler);
    public void OnDeselect(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.DeselectHandler);
    public void OnSubmit(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.SubmitHandler);
    public void OnMove(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.MoveHandler);
}
