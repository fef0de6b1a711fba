using Engine.Core;

namespace OrbitCore;

/// <summary>A listener callback that takes a scene object.</summary>
public delegate void ObjectCallback(SceneObject obj);
