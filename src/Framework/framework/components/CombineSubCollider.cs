using Engine.Core;
using Engine.Events;

namespace OrbitCore;

/// <summary>Replaces the colliders of a hierarchy by one box collider on the root around all its renderers.</summary>
public static class CombineSubCollider
{
    /// <summary>Removes every collider of <paramref name="root"/>'s hierarchy and adds the enclosing box; returns it.</summary>
    public static BoxCollider Combine(SceneObject root)
    {
        var pose = NeutralPose.Enter(root);
        // The engine removes components at the end of the frame; they stop taking ray casts at once.
        foreach (var collider in root.GetComponentsInChildren<Collider>())
        {
            collider.Enabled = false;
            SceneObject.Destroy(collider);
        }
        var bounds = CenterRootPosSubObj.RendererBounds(root);
        var box = root.AddComponent<BoxCollider>();
        box.Center = bounds.Center - root.Position;
        box.Size = bounds.Size;
        pose.Restore(root);
        return box;
    }
}
