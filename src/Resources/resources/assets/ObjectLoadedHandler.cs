namespace OrbitCore;

/// <summary>Receives an asset of any type, or null.</summary>
public delegate void ObjectLoadedHandler(object? asset);
