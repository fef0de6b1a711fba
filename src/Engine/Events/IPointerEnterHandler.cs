namespace Engine.Events;

/// <summary>Called when the pointer moves onto the object or a child.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
