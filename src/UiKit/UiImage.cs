using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>An image item of a package drawn at the object's size, tinted by <see cref="Color"/>.</summary>
public class UiImage : UiObject
{
    public UiImageArt? Art { get; set; }
    public Color Color { get; set; } = Color.White;

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed) =>
        Art?.Draw(r, toWindow, new Rect(0, 0, Width, Height), Color, alpha, grayed);
}
