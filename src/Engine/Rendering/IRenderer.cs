using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What the engine draws through. Coordinates are pixels of the window, origin top-left, y down; each call
/// takes a local rectangle or point and a 2D transform from local to window pixels (translation, rotation,
/// scale; no skew). Calls outside <see cref="BeginFrame"/>/<see cref="EndFrame"/> are ignored.
/// </summary>
public interface IRenderer
{
    void BeginFrame(int width, int height, Color clear);
    void EndFrame();

    /// <summary>Draws <paramref name="source"/> (texture pixels; empty means all) into <paramref name="dest"/>.</summary>
    void DrawTexture(Texture texture, Rect source, in Matrix3x2 transform, Rect dest, Color tint);
    void FillRect(in Matrix3x2 transform, Rect rect, Color color);
    void FillRoundedRect(in Matrix3x2 transform, Rect rect, float radius, Color color);
    void StrokeRect(in Matrix3x2 transform, Rect rect, float thickness, Color color, float radius = 0f);
    void FillEllipse(in Matrix3x2 transform, Rect rect, Color color);
    void DrawLine(in Matrix3x2 transform, Vector2 from, Vector2 to, float width, Color color);
    /// <summary>Draws text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(in Matrix3x2 transform, string text, Vector2 position, in TextStyle style);

    /// <summary>Restricts drawing to a window-pixel rectangle (intersected with the current one).</summary>
    void PushClip(Rect windowRect);
    void PopClip();

    ITextMeasurer Text { get; }
}

/// <summary>Measures text; the desktop backend measures real glyphs, tests use <see cref="ApproximateTextMeasurer"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="text"/> (lines split on '\n') at <paramref name="size"/> pixels.</summary>
    Vector2 Measure(string text, string fontName, float size);
    float LineHeight(string fontName, float size);
}
