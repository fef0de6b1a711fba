/*
 * Stands in for an EventListener on another object: the overridden trigger methods call the
 * listener's methods of the same name with the same event data. The overrides don't call the base
 * class, so entries set up on this trigger for those events don't run. Events without an override
 * here keep the base behaviour and don't reach the listener.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>An event trigger that forwards its object's events to an <see cref="EventListener"/> elsewhere; potential drag, drop, move and cancel keep the trigger's entries.</summary>
public sealed class EventConnector : EventTrigger
{
    /// <summary>
    /// While this is null, the overridden events are swallowed: neither a listener nor the
    /// trigger's own entries handle them.
    /// </summary>
    public EventListener? listener;

    /// <summary>
    /// Returns the existing connector or adds one; a new one forwards nothing until its listener is
    /// assigned.
    /// </summary>
    public static EventConnector Get(SceneObject obj) => obj.GetOrAddComponent<EventConnector>();
    public static EventConnector Get(Component component) => Get(component.SceneObject);

    public override void OnPointerEnter(PointerEventData eventData) => listener?.OnPointerEnter(eventData);
    public override void OnPointerExit(PointerEventData eventData) => listener?.OnPointerExit(eventData);
    public override void OnPointerDown(PointerEventData eventData) => listener?.OnPointerDown(eventData);
    public override void OnPointerUp(PointerEventData eventData) => listener?.OnPointerUp(eventData);
    public override void OnPointerClick(PointerEventData eventData) => listener?.OnPointerClick(eventData);
    public override void OnBeginDrag(PointerEventData eventData) => listener?.OnBeginDrag(eventData);
    public override void OnDrag(PointerEventData eventData) => listener?.OnDrag(eventData);
    public override void OnEndDrag(PointerEventData eventData) => listener?.OnEndDrag(eventData);
    public override void OnScroll(PointerEventData eventData) => listener?.OnScroll(eventData);
    public override void OnUpdateSelected(BaseEventData eventData) => listener?.OnUpdateSelected(eventData);
    public override void OnSelect(BaseEventData eventData) => listener?.OnSelect(eventData);
    public override void OnDeselect(BaseEventData eventData) => listener?.OnDeselect(eventData);
    public override void OnSubmit(BaseEventData eventData) => listener?.OnSubmit(eventData);
}
