using Engine.Core;

namespace OrbitCore;

/// <summary>Shows a sprite on its scene object; a sprite load reads the sprite of the template's renderer.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
}
