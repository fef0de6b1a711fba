/*
 * Builds the 5 by 5 board from package components and checks the tiles, gift markers, a merge and
 * the window that doubles a picked tile. BoardFixture supplies the grid, the model, the input lock
 * and the frame stepping. Board data goes in first, BuildViews then makes the tiles, and a test
 * that starts a move steps frames until the lock opens before it reads the result.
 */
using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The board built from the authored "G001_main" package instead of the drawn views.</summary>
public sealed class PackageBoardTests
{
    /// <summary>
    /// Cells hold powers of two, not the numbers shown: 1 shows "2", 2 shows "4", 3 shows "8" and 4
    /// shows "16". The middle row of ones, at y = 2, is the line the merge test draws along.
    /// </summary>
    private static int[,] Board() => new[,]
    {
        { 2, 3, 2, 3, 2 },
        { 3, 2, 3, 2, 3 },
        { 1, 1, 1, 1, 1 },
        { 3, 2, 3, 2, 3 },
        { 2, 3, 2, 3, 4 },
    };

    [Fact]
    public void Package_tiles_bind_their_parts_show_icons_and_merge()
    {
        var gifts = new bool[5, 5];
        gifts[0, 0] = true;
        using var f = new BoardFixture(package: true);
        f.SetBoard(Board(), gifts);
        f.Grid.BuildViews();
        var view = f.Grid.GetTileAt(new GridPos(0, 0))!;
        Assert.NotNull(view.PackageItem);
        Assert.NotNull(view.icon);
        Assert.Equal("4", view.title!.Text);
        Assert.Equal(UiPackage.GetItemUrl("G001_main", "icon_grid_2"), view.icon!.Url);
        Assert.True(view.MarkerInLayer);
        Assert.True(view.gift!.Visible);
        // Four tiles of 2 add up to 8, and the result stands on the last tile of the path, (3, 2).
        f.Draw((0, 2), (1, 2), (2, 2), (3, 2));
        // The move plays over several frames with the lock held; the cap of 200 keeps a lock that
        // never opens from hanging the run.
        for (int i = 0; i < 200 && f.Lock.IsLocked; i++) f.Step();
        f.Seconds(0.3f);
        Assert.Equal("8", f.Grid.GetTileAt(new GridPos(3, 2))!.title!.Text);
        // One child for each cell: the merged tiles have left the layer and their cells have been
        // filled again.
        Assert.Equal(25, f.Board.tileLayer.ChildCount);
        Assert.DoesNotContain(f.H.Errors, e => e.Contains("GridMgr") || e.Contains("UiObjectPool") || e.Contains("ComGrid"));
    }

    /// <summary>
    /// (4, 2) and (2, 4) mirror each other, so a marker placed with x and y swapped would land on
    /// the wrong tile.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 2)]
    [InlineData(2, 4)]
    public void A_package_gift_marker_covers_its_tile(int x, int y)
    {
        var gifts = new bool[5, 5];
        gifts[x, y] = true;
        using var f = new BoardFixture(package: true);
        f.SetBoard(Board(), gifts);
        f.Grid.BuildViews();
        var tile = f.Grid.GetTileAt(new GridPos(x, y))!;
        var marker = tile.gift!;
        // Both centres are taken to root space, because the marker can sit in a layer of its own
        // and local positions would not compare.
        var tileCentre = tile.LocalToRoot(new System.Numerics.Vector2(tile.Width / 2, tile.Height / 2));
        var markerCentre = marker.LocalToRoot(new System.Numerics.Vector2(marker.Width / 2, marker.Height / 2));
        Assert.True(System.Numerics.Vector2.Distance(tileCentre, markerCentre) < 0.5f, $"tile {tileCentre}, marker {markerCentre}");
    }

    [Fact]
    public void The_package_pick_window_numbers_keep_the_colour_of_the_package_tiles_on_every_icon()
    {
        using var f = new BoardFixture(Board(), package: true);
        f.Grid.BuildViews();
        var ctrl = new DoubleSelectUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("DoubleSelectUICtrl", ctrl);
        UIMgr.OpenUI<DoubleSelectUICtrl>(null);
        // The "2" at (0, 2) gives the reference colour for all four labels, so the number colour
        // must not depend on the value or its icon.
        var boardColour = f.Grid.GetTileAt(new GridPos(0, 2))!.title!.Color;
        foreach (var label in new[] { "2", "4", "8", "16" })
            Assert.All(ctrl.ui!.Items.Where(i => i.title!.Text == label), i => Assert.Equal(boardColour, i.title!.Color));
        UIMgr.CloseUI("DoubleSelectUICtrl", null);
    }

    [Fact]
    public void The_package_pick_window_opens_through_the_UI_manager_and_a_pick_doubles_the_tile()
    {
        using var f = new BoardFixture(Board(), package: true);
        var ctrl = new DoubleSelectUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("DoubleSelectUICtrl", ctrl);
        UIMgr.OpenUI<DoubleSelectUICtrl>(null);
        Assert.NotNull(ctrl.ui);
        Assert.Null(ctrl.DrawnView);
        Assert.Equal(25, ctrl.ui!.Items.Count);
        Assert.Equal(1, ctrl.ui.Items.Count(i => !i.Touchable));   // the one 16
        // The first "8" in item order belongs to cell (0, 1), which holds power 3; doubling it
        // must leave power 4 there.
        var item = ctrl.ui.Items.First(i => i.title!.Text == "8");
        f.Step(2);
        f.Click(UIUtil.GetRootPosition(item));
        // The pick closes the window by itself, before the board has finished its move.
        Assert.Null(ctrl.ui);
        for (int i = 0; i < 100 && f.Lock.IsLocked; i++) f.Step();
        f.Seconds(0.3f);
        Assert.Equal(4, f.Model.GetPower(new GridPos(0, 1)));
    }
}
