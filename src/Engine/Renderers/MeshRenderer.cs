using System.Numerics;
using Engine.Rendering;

namespace Engine.Renderers;

/// <summary>
/// A mesh's stand-in: a local box, a lightmap index and the material values handed over in a property block.
/// This engine draws no meshes, so rendering does nothing.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Vector3 LocalCenter;
    public Vector3 LocalSize = Vector3.One;
    /// <summary>Lightmap used by the mesh; −1 for none.</summary>
    public int LightmapIndex = -1;

    private readonly MaterialPropertyBlock _block = new();

    public override Bounds Bounds => Bounds.Transform(SceneObject.WorldMatrix, LocalCenter, LocalSize);

    /// <summary>The values last handed over.</summary>
    public MaterialPropertyBlock PropertyBlock => _block;

    /// <summary>Copies <paramref name="block"/>'s values into the renderer (null clears them).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null) _block.Clear();
        else _block.CopyFrom(block);
    }

    public override void Render(IRenderer renderer, in Matrix3x2 toWindow, float alpha) { }
}
