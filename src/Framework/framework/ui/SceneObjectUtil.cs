/*
 * Reparents an object only under a live parent; a null or destroyed parent leaves it where it is.
 */
using Engine.Core;

namespace OrbitCore;

/// <summary>Scene-object helpers.</summary>
public static class SceneObjectUtil
{
    public static void SetParent(SceneObject obj, SceneObject? parent, bool worldPositionStays)
    {
        if (parent is { IsDestroyed: false }) obj.SetParent(parent, worldPositionStays);
    }
}
