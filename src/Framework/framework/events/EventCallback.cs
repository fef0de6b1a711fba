namespace OrbitCore;

/// <summary>A listener of an <see cref="EventNode"/>.</summary>
public delegate void EventCallback(EventArg e);
