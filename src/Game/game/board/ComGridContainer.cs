/*
 * Assembles the board's stack of layers, taken from the UI package or, when the package yields
 * nothing, built from code at the design size. Both routes end in Bind, which finds the layers by
 * child index, so child order is both the drawing order and the contract with the package. The
 * line and gift layers are made untouchable so that they don't take touches meant for the tiles
 * beneath them.
 */
using UiKit;

namespace ProjectApp;

/// <summary>
/// The board container ("com_gridcontainer"): background, shadow layer, tile layer, line layer and gift-marker
/// layer, drawn in that order.
/// </summary>
public sealed class ComGridContainer : UiComponent
{
    public const string URL = "ui://ygjmyzpmnxix1d";
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public UiObject? background;
    public UiComponent shadowLayer = null!;
    public UiComponent tileLayer = null!;
    public UiComponent lineLayer = null!;
    public UiComponent giftLayer = null!;

    public static ComGridContainer CreateInstance()
    {
        var c = TileArt.FromPackage<ComGridContainer>("com_gridcontainer");
        if (c is null)
        {
            c = new ComGridContainer { Name = "com_gridcontainer" };
            c.SetSize(DesignWidth, DesignHeight);
            var board = new UiGraph { Name = "bg", Touchable = false };
            float side = 5 * GridMgr.CellPitch + 36f;
            board.DrawRoundRect(side, side, 44f, TileArt.Slate.WithAlpha(0.08f), 4f, TileArt.Teal.WithAlpha(0.25f));
            // Subtracting half the side from 540 and 1075 centres the square on that point, as
            // SetXY places its top-left corner here.
            board.SetXY(540f - side / 2, 1075f - side / 2);
            c.AddChild(board);
            foreach (var name in new[] { "shadows", "tiles", "lines", "gifts" })
            {
                var layer = new UiComponent { Name = name, Opaque = false };
                layer.SetSize(DesignWidth, DesignHeight);
                c.AddChild(layer);
            }
        }
        c.Opaque = false;
        c.Bind();
        return c;
    }

    /// <summary>Takes the layers: children 1 to 4.</summary>
    public void Bind()
    {
        background = ChildCount > 0 ? GetChildAt(0) : null;
        // Keep these calls in ascending order: each may insert a missing layer, and the next index
        // counts on it.
        shadowLayer = Layer(1);
        tileLayer = Layer(2);
        lineLayer = Layer(3);
        giftLayer = Layer(4);
        lineLayer.Touchable = false;
        giftLayer.Touchable = false;
    }

    private UiComponent Layer(int index)
    {
        if (index < ChildCount && GetChildAt(index) is UiComponent c) return c;
        var layer = new UiComponent { Name = "layer" + index, Opaque = false };
        layer.SetSize(Width, Height);
        // The Min turns an index past the end into an append; otherwise the new layer goes in at
        // its index and pushes later children up by one.
        AddChildAt(layer, Math.Min(index, ChildCount));
        return layer;
    }
}
