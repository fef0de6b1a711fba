using UiKit;

namespace ProjectApp;

/// <summary>
/// A dimmed full-screen mask with a hole: four dim strips frame the hole graph, and the touch area lies on the
/// hole, so only a tap inside the hole reaches the step. The strips swallow every other touch.
/// </summary>
public abstract class GuideMask : UiComponent
{
    public UiGraph? touchArea;
    public UiGraph? hole;
    public UiGraph? ring;
    private UiObject? dimTop, dimBottom, dimLeft, dimRight;

    protected override void OnConstructed()
    {
        base.OnConstructed();
        touchArea = GetChild("touch") as UiGraph;
        hole = GetChild("hole") as UiGraph;
        ring = GetChild("ring") as UiGraph;
        dimTop = GetChild("dimTop");
        dimBottom = GetChild("dimBottom");
        dimLeft = GetChild("dimLeft");
        dimRight = GetChild("dimRight");
        FitToHole();
    }

    /// <summary>Lays the dim strips, the ring and the touch area out around the hole's current rectangle.</summary>
    public void FitToHole()
    {
        if (hole is null) return;
        float w = Width, h = Height;
        float x0 = Math.Clamp(hole.X, 0, w), y0 = Math.Clamp(hole.Y, 0, h);
        float x1 = Math.Clamp(hole.X + hole.Width, x0, w), y1 = Math.Clamp(hole.Y + hole.Height, y0, h);
        Set(dimTop, 0, 0, w, y0);
        Set(dimBottom, 0, y1, w, h - y1);
        Set(dimLeft, 0, y0, x0, y1 - y0);
        Set(dimRight, x1, y0, w - x1, y1 - y0);
        Set(touchArea, x0, y0, x1 - x0, y1 - y0);
        if (ring is not null) Set(ring, x0 - 8, y0 - 8, x1 - x0 + 16, y1 - y0 + 16);
    }

    private static void Set(UiObject? o, float x, float y, float w, float h)
    {
        if (o is null) return;
        o.SetXY(x, y);
        o.SetSize(Math.Max(0, w), Math.Max(0, h));
    }
}
