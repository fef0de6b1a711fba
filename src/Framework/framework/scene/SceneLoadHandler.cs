namespace OrbitCore;

/// <summary>Called when a scene switch has finished, with the switch's argument.</summary>
public delegate void SceneLoadHandler(object? arg);
