/*
 * Turns the drag, drop, press and update-selected events of one object into callbacks held in
 * public fields. Each handler only invokes its field, with no state or timing in between, and an
 * unset field means that the event does nothing. The static methods find or add the component,
 * with a collider on request, and destroying it clears the callbacks.
 */
using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>Calls back on the drag events of its object, on down, up and click, and on update-selected.</summary>
public sealed class DragListener : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IDropHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUpdateSelectedHandler
{
    public PointerEventCallback? onInitializePotentialDrag;
    public PointerEventCallback? onBeginDrag;
    public PointerEventCallback? onDrag;
    public PointerEventCallback? onEndDrag;
    public PointerEventCallback? onDrop;
    public PointerEventCallback? onClickDown;
    public PointerEventCallback? onClickUp;
    public PointerEventCallback? onClick;
    public BaseEventCallback? onUpdateSelect;
    public BoxCollider2D? boxCollider2D;
    public BoxCollider? boxCollider;

    public static DragListener Get(SceneObject obj) => obj.GetOrAddComponent<DragListener>();
    public static DragListener Get(Component component) => Get(component.SceneObject);

    /// <summary>
    /// With addCollider true, a BoxCollider2D is added only if the object has none, so a second
    /// call adds no other; with false the colliders are left alone.
    /// </summary>
    public static DragListener GetForm2D(SceneObject obj, bool addCollider)
    {
        if (addCollider && obj.GetComponent<BoxCollider2D>() is null) obj.AddComponent<BoxCollider2D>();
        return Get(obj);
    }

    public static DragListener GetForm2D(Component component, bool addCollider) => GetForm2D(component.SceneObject, addCollider);

    public static DragListener GetForm3D(SceneObject obj, bool addCollider)
    {
        if (addCollider && obj.GetComponent<BoxCollider>() is null) obj.AddComponent<BoxCollider>();
        return Get(obj);
    }

    public static DragListener GetForm3D(Component component, bool addCollider) => GetForm3D(component.SceneObject, addCollider);

    /// <summary>
    /// The first call adds a collider and keeps it in the field; later calls return that one, or
    /// one assigned to the field beforehand.
    /// </summary>
    public BoxCollider2D GetBoxCollider2D() => boxCollider2D ??= AddComponent<BoxCollider2D>();

    public BoxCollider GetBoxCollider() => boxCollider ??= AddComponent<BoxCollider>();

    /// <summary>
    /// Can also be called on a live listener: events keep arriving but call nothing until a field
    /// is set again.
    /// </summary>
    public void ClearAllEvent()
    {
        onInitializePotentialDrag = onBeginDrag = onDrag = onEndDrag = onDrop = onClickDown = onClickUp = onClick = null;
        // BaseEventCallback is a separate delegate type, so this field can't join the chain above.
        onUpdateSelect = null;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDrag?.Invoke(eventData);
    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);
    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);
    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);
    public void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);
    public void OnPointerDown(PointerEventData eventData) => onClickDown?.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => onClickUp?.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);
    public void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(eventData);

    /// <summary>
    /// Drops the references to the subscribers, so a DragConnector that still points here calls
    /// none of them.
    /// </summary>
    protected override void OnDestroy() => ClearAllEvent();
}
