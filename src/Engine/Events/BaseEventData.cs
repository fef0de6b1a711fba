using Engine.Core;

namespace Engine.Events;

/// <summary>What every event carries: the event system that sent it and whether a handler used it.</summary>
public class BaseEventData(EventSystem? eventSystem)
{
    public EventSystem? CurrentEventSystem { get; } = eventSystem;

    /// <summary>The object selected in the sending event system, or null.</summary>
    public SceneObject? SelectedObject => CurrentEventSystem?.CurrentSelected;

    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}
