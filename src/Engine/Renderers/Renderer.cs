using Engine.Rendering;

namespace Engine.Renderers;

/// <summary>A drawn part of a scene object with a world-space box and a material render queue.</summary>
public abstract class Renderer : SceneRenderable
{
    /// <summary>Render queue of the material; 2000 is opaque geometry, 3000 transparent.</summary>
    public int RenderQueue = 2000;

    /// <summary>The box the renderer covers, in world space.</summary>
    public abstract Bounds Bounds { get; }
}
