using System.Numerics;
using Engine.Core;
using Engine.Renderers;

namespace OrbitCore;

/// <summary>Moves a hierarchy's root to the centre of its renderers while its children stay where they are.</summary>
public static class CenterRootPosSubObj
{
    /// <summary>Re-centres <paramref name="root"/>; a hierarchy without renderers is left as it is.</summary>
    public static void Center(SceneObject root)
    {
        var pose = NeutralPose.Enter(root);
        var bounds = RendererBounds(root);
        pose.Restore(root);
        foreach (var child in root.Children.ToArray()) child.Position -= bounds.Center;
        root.Position += bounds.Center;
    }

    /// <summary>
    /// The box around the active renderers of the hierarchy, grown from a point at the sum of their centres divided by
    /// the number of active objects in the hierarchy (not the number of renderers).
    /// </summary>
    internal static Bounds RendererBounds(SceneObject root)
    {
        var renderers = root.GetComponentsInChildren<Renderer>();
        var sum = Vector3.Zero;
        foreach (var r in renderers) sum += r.Bounds.Center;
        var centre = sum / CountObjects(root);
        var bounds = new Bounds(centre, Vector3.Zero);
        foreach (var r in renderers) bounds.Encapsulate(r.Bounds);
        return bounds;
    }

    private static int CountObjects(SceneObject o)
    {
        int n = 1;
        foreach (var c in o.Children) if (c.ActiveInHierarchy) n += CountObjects(c);
        return n;
    }
}
