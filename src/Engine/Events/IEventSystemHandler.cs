namespace Engine.Events;

/// <summary>Marks components that receive events of the event system.</summary>
public interface IEventSystemHandler
{
}
