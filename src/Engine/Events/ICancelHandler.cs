namespace Engine.Events;

/// <summary>Called on the selected object when the cancel key is pressed.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
