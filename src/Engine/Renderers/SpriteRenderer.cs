using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Renderers;

/// <summary>A rectangle of <see cref="Size"/> (local units) centred on its object, filled with a colour or a texture.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Vector2 Size = Vector2.One;
    public Color Color = Color.White;
    public Texture? Texture;

    public override Bounds Bounds => Bounds.Transform(SceneObject.WorldMatrix, Vector3.Zero, new Vector3(Size, 0f));

    public override void Render(IRenderer renderer, in Matrix3x2 toWindow, float alpha)
    {
        var rect = new Rect(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y);
        var color = Color.Fade(alpha);
        if (Texture is not null) renderer.DrawTexture(Texture, default, toWindow, rect, color);
        else renderer.FillRect(toWindow, rect, color);
    }
}
