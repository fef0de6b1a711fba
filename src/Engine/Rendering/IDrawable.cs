namespace Engine.Rendering;

/// <summary>Something the host draws every frame, lowest <see cref="DrawOrder"/> first (before immediate-mode drawing).</summary>
public interface IDrawable
{
    int DrawOrder { get; }
    void Draw(IRenderer renderer);
}
