using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace UiKit;

/// <summary>
/// A shape (filled and outlined rectangle, rounded rectangle or ellipse), or a placeholder hosting an engine
/// object (<see cref="SetNativeObject"/>) whose origin sits at the graph's top-left corner and which is drawn
/// with the graph's transform, alpha and visibility.
/// </summary>
public class UiGraph : UiObject
{
    public UiGraphShape Shape { get; private set; }
    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = Color.White;
    public Color LineColor { get; set; } = Color.Black;
    public float LineSize { get; set; }
    public float CornerRadius { get; set; }
    public UiObjectWrapper? NativeObject { get; private set; }

    public void DrawRect(float width, float height, float lineSize, Color lineColor, Color fillColor)
    {
        SetSize(width, height);
        Shape = UiGraphShape.Rect;
        LineSize = lineSize;
        LineColor = lineColor;
        Color = fillColor;
    }

    public void DrawRoundRect(float width, float height, float radius, Color fillColor, float lineSize = 0f, Color lineColor = default)
    {
        SetSize(width, height);
        Shape = UiGraphShape.RoundRect;
        CornerRadius = radius;
        Color = fillColor;
        LineSize = lineSize;
        LineColor = lineColor;
    }

    public void DrawEllipse(float width, float height, Color fillColor, float lineSize = 0f, Color lineColor = default)
    {
        SetSize(width, height);
        Shape = UiGraphShape.Ellipse;
        Color = fillColor;
        LineSize = lineSize;
        LineColor = lineColor;
    }

    public void Clear() => Shape = UiGraphShape.None;

    /// <summary>Hosts <paramref name="wrapper"/>'s engine object in the graph (null removes it).</summary>
    public void SetNativeObject(UiObjectWrapper? wrapper)
    {
        if (NativeObject is not null && wrapper?.Wrapped != NativeObject.Wrapped) Park(NativeObject.Wrapped);
        NativeObject = wrapper;
        if (wrapper is not null && !wrapper.Wrapped.IsDestroyed && !wrapper.Wrapped.ActiveSelf) wrapper.Wrapped.SetActive(true);
    }

    protected internal override void OnStageChanged(bool onStage)
    {
        var w = NativeObject?.Wrapped;
        if (w is null || w.IsDestroyed) return;
        if (onStage) w.SetActive(true);
        else Park(w);
    }

    private void Park(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var parking = Stage?.ParkingParent;
        if (parking is not null && !parking.IsDestroyed && o.Parent != parking) o.SetParent(parking, false);
        o.SetActive(false);
    }

    protected override void DrawContent(IRenderer r, in Matrix3x2 toWindow, float alpha, bool grayed)
    {
        var rect = new Rect(0, 0, Width, Height);
        var fill = UiColors.Apply(Color, alpha, grayed);
        switch (Shape)
        {
            case UiGraphShape.Rect:
                if (fill.A > 0) r.FillRect(toWindow, rect, fill);
                if (LineSize > 0) r.StrokeRect(toWindow, rect, LineSize, UiColors.Apply(LineColor, alpha, grayed));
                break;
            case UiGraphShape.RoundRect:
                if (fill.A > 0) r.FillRoundedRect(toWindow, rect, CornerRadius, fill);
                if (LineSize > 0) r.StrokeRect(toWindow, rect, LineSize, UiColors.Apply(LineColor, alpha, grayed), CornerRadius);
                break;
            case UiGraphShape.Ellipse:
                if (fill.A > 0) r.FillEllipse(toWindow, rect, fill);
                // A ring for circles; an ellipse that is not round gets a rim of its rounded box.
                if (LineSize > 0) r.StrokeRect(toWindow, rect, LineSize, UiColors.Apply(LineColor, alpha, grayed), MathF.Min(Width, Height) / 2f);
                break;
        }
        var native = NativeObject?.Wrapped;
        if (native is not null && !native.IsDestroyed)
        {
            // The hosted object's own local transform (its 100x scale included) applies below the graph's.
            SceneTreeRenderer.Render(native, r, toWindow, alpha);
        }
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        NativeObject = null;
        base.Dispose();
    }
}
