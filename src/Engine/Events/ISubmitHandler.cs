namespace Engine.Events;

/// <summary>Called on the selected object when the submit key is pressed.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
