using Engine.Core;
using UiKit;

namespace ProjectApp;

/// <summary>The gift marker of a tile ("com_gridgift"): a holder for its looping skeleton over a drawn ribbon badge.</summary>
public sealed class ComGridGift : UiComponent
{
    public const string URL = "ui://ygjmyzpmolkih2";
    public const float MarkerSize = 64f;

    /// <summary>Child 0: the skeleton holder.</summary>
    public UiGraph? holder;

    public static ComGridGift CreateInstance()
    {
        var g = TileArt.FromPackage<ComGridGift>("com_gridgift");
        if (g is null)
        {
            g = new ComGridGift { Name = "com_gridgift" };
            g.SetSize(MarkerSize, MarkerSize);
            var badge = new UiGraph { Name = "badge", Touchable = false };
            badge.DrawRoundRect(MarkerSize, MarkerSize, 16f, TileArt.Coral, 5f, TileArt.Gold);
            var ribbon = new UiGraph { Name = "ribbon", Touchable = false };
            ribbon.DrawRect(10f, MarkerSize, 0f, TileArt.Gold, TileArt.Gold);
            ribbon.SetXY(MarkerSize / 2 - 5f, 0f);
            g.AddChild(TileArt.Holder("holder", MarkerSize / 2, MarkerSize / 2));
            g.AddChild(badge);
            g.AddChild(ribbon);
        }
        g.Bind();
        return g;
    }

    /// <summary>Takes the skeleton holder; also for a marker the package built inside a tile.</summary>
    public void Bind()
    {
        Touchable = false;
        if (!PivotAsAnchor)
        {
            // The position becomes the centre's: move it there so the marker keeps its box on the tile.
            SetPivot(0.5f, 0.5f, true);
            SetXY(X + Width / 2, Y + Height / 2);
        }
        holder = TileArt.Child<UiGraph>(this, "holder", 0);
    }
}
