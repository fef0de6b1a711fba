using Engine.Core;
using Engine.Renderers;

namespace OrbitCore;

/// <summary>At creation, sets its object's mesh lightmap to <see cref="lightmapIndex"/> when that is 0 or more.</summary>
public sealed class CombineSubMesh : Component
{
    public int lightmapIndex = -1;

    protected override void Awake()
    {
        if (lightmapIndex >= 0 && GetComponent<MeshRenderer>() is { } renderer) renderer.LightmapIndex = lightmapIndex;
    }
}
