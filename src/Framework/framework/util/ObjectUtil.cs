using Engine.Core;

namespace OrbitCore;

/// <summary>Destroy and copy scene objects.</summary>
public static class ObjectUtil
{
    /// <summary>Destroys the object when it is still alive; nothing otherwise.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is { IsDestroyed: false }) SceneObject.Destroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component is { IsDestroyed: false }) SceneObject.Destroy(component);
    }

    public static SceneObject Instantiate(SceneObject template) => SceneObject.Instantiate(template);
}
