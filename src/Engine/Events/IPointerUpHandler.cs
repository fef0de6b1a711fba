namespace Engine.Events;

/// <summary>Called on the pressed object when the pointer is released, wherever it is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
