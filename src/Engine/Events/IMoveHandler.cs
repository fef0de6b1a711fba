namespace Engine.Events;

/// <summary>Called on the selected object when a direction key is pressed.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(BaseEventData eventData);
}
