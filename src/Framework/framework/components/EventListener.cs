/*
 * Offers the events of an EventTrigger as plain callback fields, so that code can subscribe
 * without setting up trigger entries. Each override invokes its field and doesn't call the base
 * class, so trigger entries for those events don't run, even while the field is null. The static
 * methods find or add the component, with a collider on request. An EventConnector on another
 * object may call the same overrides, so an event handled here need not have hit this object.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>An event trigger that calls back on pointer, drag, scroll and selection events; move and cancel keep the trigger's entries.</summary>
public sealed class EventListener : EventTrigger
{
    /// <summary>
    /// The callbacks are public delegate fields: += adds a subscriber, while = replaces the earlier
    /// ones.
    /// </summary>
    public PointerEventCallback? onClickDown;
    public PointerEventCallback? onClickUp;
    public PointerEventCallback? onClick;
    public PointerEventCallback? onInitializePotentialDrag;
    public PointerEventCallback? onBeginDrag;
    public PointerEventCallback? onDrag;
    public PointerEventCallback? onEndDrag;
    public PointerEventCallback? onDrop;
    public PointerEventCallback? onPointerEnter;
    public PointerEventCallback? onPointerExit;
    public PointerEventCallback? onScroll;
    public BaseEventCallback? onSubmit;
    public BaseEventCallback? onSelect;
    public BaseEventCallback? onDeselect;
    public BaseEventCallback? onUpdateSelect;
    public BoxCollider2D? boxCollider2D;
    public BoxCollider? boxCollider;

    public static EventListener Get(SceneObject obj) => obj.GetOrAddComponent<EventListener>();
    public static EventListener Get(Component component) => Get(component.SceneObject);

    /// <summary>
    /// With addCollider true, a BoxCollider2D is added only when the object has none; the listener
    /// comes from Get, so repeated calls return the same one.
    /// </summary>
    public static EventListener GetForm2D(SceneObject obj, bool addCollider)
    {
        if (addCollider && obj.GetComponent<BoxCollider2D>() is null) obj.AddComponent<BoxCollider2D>();
        return Get(obj);
    }

    public static EventListener GetForm2D(Component component, bool addCollider) => GetForm2D(component.SceneObject, addCollider);

    public static EventListener GetForm3D(SceneObject obj, bool addCollider)
    {
        if (addCollider && obj.GetComponent<BoxCollider>() is null) obj.AddComponent<BoxCollider>();
        return Get(obj);
    }

    public static EventListener GetForm3D(Component component, bool addCollider) => GetForm3D(component.SceneObject, addCollider);

    /// <summary>
    /// Adds the collider on the first call and keeps it in the field, which later calls return.
    /// </summary>
    public BoxCollider2D GetBoxCollider2D() => boxCollider2D ??= AddComponent<BoxCollider2D>();

    public BoxCollider GetBoxCollider() => boxCollider ??= AddComponent<BoxCollider>();

    public void ClearAllEvent()
    {
        onClickDown = onClickUp = onClick = onInitializePotentialDrag = onBeginDrag = onDrag = onEndDrag = onDrop = null;
        onPointerEnter = onPointerExit = onScroll = null;
        // These four share the type BaseEventCallback, so they can't be chained with the
        // PointerEventCallback fields above.
        onSubmit = onSelect = onDeselect = onUpdateSelect = null;
    }

    public override void OnPointerDown(PointerEventData eventData) => onClickDown?.Invoke(eventData);
    public override void OnPointerUp(PointerEventData eventData) => onClickUp?.Invoke(eventData);
    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);
    public override void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDrag?.Invoke(eventData);
    public override void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);
    public override void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);
    public override void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);
    public override void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);
    public override void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);
    public override void OnPointerExit(PointerEventData eventData) => onPointerExit?.Invoke(eventData);
    public override void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);
    /// <summary>
    /// Submit, select, deselect and update-selected are typed as BaseEventData, so their callbacks
    /// can't count on pointer data.
    /// </summary>
    public override void OnSubmit(BaseEventData eventData) => onSubmit?.Invoke(eventData);
    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);
    public override void OnDeselect(BaseEventData eventData) => onDeselect?.Invoke(eventData);
    public override void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(eventData);

    /// <summary>
    /// Releases the subscribers, which the delegates would otherwise keep reachable for as long as
    /// something holds this component.
    /// </summary>
    protected override void OnDestroy() => ClearAllEvent();
}
