using Engine.Core;

namespace OrbitCore;

/// <summary>Receives a template or an instantiated copy, or null.</summary>
public delegate void SceneObjectLoadedHandler(SceneObject? asset);
