using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a tree of scene objects through their <see cref="SceneRenderable"/> components.</summary>
public static class SceneTreeRenderer
{
    /// <summary>The 2D part of an object's local transform: scale, rotation about Z, translation.</summary>
    public static Matrix3x2 Local2D(SceneObject o)
    {
        var s = o.LocalScale;
        var angle = o.LocalEulerAngles.Z * MathUtil.Deg2Rad;
        var p = o.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>Draws <paramref name="root"/> and its active descendants; <paramref name="parentToWindow"/> maps the root's parent space.</summary>
    public static void Render(SceneObject root, IRenderer renderer, in Matrix3x2 parentToWindow, float alpha)
    {
        if (!root.ActiveInHierarchy || alpha <= 0f) return;
        var m = Local2D(root) * parentToWindow;
        var comps = root.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is SceneRenderable r && r.IsActiveAndEnabled)
            {
                try { r.Render(renderer, m, alpha); }
                catch (Exception e) { Logging.EngineLog.Exception(e, $"[{r.GetType().Name}.Render]"); }
            }
        }
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) Render(children[i], renderer, m, alpha);
    }
}
