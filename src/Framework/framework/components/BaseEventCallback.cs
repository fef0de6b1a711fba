using Engine.Events;

namespace OrbitCore;

/// <summary>A listener callback that takes the base event data of selection and submit events.</summary>
public delegate void BaseEventCallback(BaseEventData eventData);
