namespace Engine.Events;

/// <summary>Called when a scroll reaches the object under the pointer.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
