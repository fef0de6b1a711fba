using Engine.Events;

namespace OrbitCore;

/// <summary>A listener callback that takes the pointer event data.</summary>
public delegate void PointerEventCallback(PointerEventData eventData);
