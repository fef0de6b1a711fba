namespace Engine.Events;

/// <summary>Called on the drag object when the drag ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
