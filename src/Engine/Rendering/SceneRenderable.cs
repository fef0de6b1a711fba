using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A component that draws its scene object in 2D. Whoever shows a tree of scene objects (a UI graph that
/// wraps one, a camera) walks it with <see cref="SceneTreeRenderer"/>, which composes each object's local
/// transform (x right, y down, rotation about Z, scale X/Y) and calls the renderables of active objects.
/// </summary>
public abstract class SceneRenderable : Component
{
    /// <summary>Draw order among siblings; lower first, ties keep child order.</summary>
    public int SortingOrder;

    /// <summary>Draws with <paramref name="toWindow"/> mapping the object's local space to window pixels.</summary>
    public abstract void Render(IRenderer renderer, in Matrix3x2 toWindow, float alpha);
}
