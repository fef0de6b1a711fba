using System.Numerics;
using Engine.Core;

namespace OrbitCore;

/// <summary>A root's pose (position, rotation, local scale), kept while the root is measured at the origin.</summary>
internal readonly record struct NeutralPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>Remembers the pose and moves the root to the origin, unrotated and unscaled.</summary>
    public static NeutralPose Enter(SceneObject root)
    {
        var pose = new NeutralPose(root.Position, root.Rotation, root.LocalScale);
        root.Position = Vector3.Zero;
        root.Rotation = Quaternion.Identity;
        root.LocalScale = Vector3.One;
        return pose;
    }

    public void Restore(SceneObject root)
    {
        root.Position = Position;
        root.Rotation = Rotation;
        root.LocalScale = Scale;
    }
}
