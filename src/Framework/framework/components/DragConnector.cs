using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>Forwards begin drag, drag and end drag of its object to a <see cref="DragListener"/> elsewhere.</summary>
public sealed class DragConnector : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public DragListener? listener;

    public static DragConnector Get(SceneObject obj) => obj.GetOrAddComponent<DragConnector>();
    public static DragConnector Get(Component component) => Get(component.SceneObject);

    public void OnBeginDrag(PointerEventData eventData) => listener?.OnBeginDrag(eventData);
    public void OnDrag(PointerEventData eventData) => listener?.OnDrag(eventData);
    public void OnEndDrag(PointerEventData eventData) => listener?.OnEndDrag(eventData);
}
