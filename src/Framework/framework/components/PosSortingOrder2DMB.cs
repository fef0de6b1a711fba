using Engine.Core;
using Engine.Renderers;

namespace OrbitCore;

/// <summary>Measures its object's sprite before the first frame (half width and half height) for a floor-based sorting rule.</summary>
public sealed class PosSortingOrder2DMB : Component
{
    public float m_floorHeight;

    private Engine.Renderers.SpriteRenderer? sprite;

    public float HalfWidth { get; private set; }
    public float HalfHeight { get; private set; }

    protected override void Start()
    {
        sprite = GetComponent<Engine.Renderers.SpriteRenderer>();
        if (sprite is null) return;
        var size = sprite.Bounds.Size;
        HalfWidth = size.X * 0.5f;
        HalfHeight = size.Y * 0.5f;
    }
}
