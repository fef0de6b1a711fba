namespace Engine.Events;

/// <summary>Called when the object becomes selected.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
