using Engine.Core;
using Engine.Renderers;

namespace OrbitCore;

/// <summary>
/// Measures its object's sprite before the first frame for an isometric floor line at
/// y − half height + <see cref="m_floorHeight"/>; the line is an editor aid, not drawn in the game.
/// </summary>
public sealed class IsometricStaticObject : Component
{
    public float m_floorHeight;

    public float HalfHeight { get; private set; }
    public float HalfWidth { get; private set; }

    /// <summary>World height of the floor line.</summary>
    public float FloorLineY => SceneObject.Position.Y - HalfHeight + m_floorHeight;

    protected override void Start()
    {
        if (GetComponent<Engine.Renderers.SpriteRenderer>() is not { } sprite) return;
        var size = sprite.Bounds.Size;
        HalfHeight = size.Y * 0.5f;
        HalfWidth = size.X * 0.5f;
    }
}
