/*
 * Draws a picture at any size, either from one texture region or from a list of vector shapes. The
 * constructor used decides which, since Draw takes the texture path whenever a texture is set.
 * Shapes keep their own pixel coordinates and are stretched by a fitted transform, in list order,
 * so later ones cover earlier ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>How an image item looks: shapes drawn in its pixel space, or a region of a texture (a generated atlas).</summary>
public sealed class UiImageArt
{
    public UiImageArt(float width, float height, IReadOnlyList<UiShape> shapes)
    {
        Width = width;
        Height = height;
        Shapes = shapes;
    }

    public UiImageArt(float width, float height, Texture texture, Rect source)
    {
        Width = width;
        Height = height;
        Shapes = Array.Empty<UiShape>();
        Texture = texture;
        Source = source;
    }

    public float Width { get; }
    public float Height { get; }
    public IReadOnlyList<UiShape> Shapes { get; }
    public Texture? Texture { get; }
    public Rect Source { get; }

    /// <summary>Draws the art into <paramref name="dest"/> (local rectangle of <paramref name="toWindow"/>).</summary>
    public void Draw(IRenderer r, in Matrix3x2 toWindow, Rect dest, Color tint, float alpha, bool grayed)
    {
        if (Texture is not null)
        {
            r.DrawTexture(Texture, Source, toWindow, dest, UiColors.Apply(tint, alpha, grayed));
            return;
        }
        // Shape boxes stay in art pixels and the matrix does the scaling: art 64 wide in a 128
        // wide box is drawn at twice its width.
        var m = UiDrawing.Fit(new Rect(0, 0, Width, Height), dest, toWindow);
        var shapes = Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var c = UiColors.Apply(UiColors.Multiply(s.Color, tint), alpha, grayed);
            if (c.A == 0) continue;
            switch (s.Kind)
            {
                case UiShapeKind.Rect: r.FillRect(m, s.Box, c); break;
                case UiShapeKind.RoundRect: r.FillRoundedRect(m, s.Box, s.Radius, c); break;
                case UiShapeKind.Ellipse: r.FillEllipse(m, s.Box, c); break;
                case UiShapeKind.Stroke: r.StrokeRect(m, s.Box, MathF.Max(1f, s.LineSize), c, s.Radius); break;
                case UiShapeKind.Line:
                    r.DrawLine(m, s.Box.Position, new Vector2(s.Box.XMax, s.Box.YMax), MathF.Max(1f, s.LineSize), c);
                    break;
                case UiShapeKind.Text when !string.IsNullOrEmpty(s.Text):
                {
                    var font = UiFontRegistry.ResolveEngineName(s.Font);
                    // Without a font size the text follows its box: a box 20 high gives size 14.
                    float size = s.FontSize > 0 ? s.FontSize : s.Box.Height * 0.7f;
                    var measured = UiFontRegistry.Measurer.Measure(s.Text, font, size);
                    // Centres the text by its measured size: 60 wide in a box of 100 starts 20 in.
                    // Text larger than the box gets a negative offset and overhangs both sides
                    // equally.
                    var pos = new Vector2(s.Box.X + (s.Box.Width - measured.X) / 2f, s.Box.Y + (s.Box.Height - measured.Y) / 2f);
                    var style = new TextStyle(font, size, c, UiColors.Apply(s.OutlineColor, alpha, grayed), s.OutlineSize);
                    r.DrawText(m, s.Text, pos, style);
                    break;
                }
            }
        }
    }
}
