using OrbitCore;
using ProjectApp;
using UiKit;

namespace Game.Tests;

/// <summary>The board built from the authored "G001_main" package instead of the drawn views.</summary>
public sealed class PackageBoardTests
{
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
        f.Draw((0, 2), (1, 2), (2, 2), (3, 2));
        for (int i = 0; i < 200 && f.Lock.IsLocked; i++) f.Step();
        f.Seconds(0.3f);
        Assert.Equal("8", f.Grid.GetTileAt(new GridPos(3, 2))!.title!.Text);
        Assert.Equal(25, f.Board.tileLayer.ChildCount);
        Assert.DoesNotContain(f.H.Errors, e => e.Contains("GridMgr") || e.Contains("UiObjectPool") || e.Contains("ComGrid"));
    }

    [Fact]
    public void The_package_pick_window_opens_through_the_UI_manager_and_a_pick_doubles_the_tile()
    {
        using var f = new BoardFixture(Board(), package: true);
        var ctrl = new DoubleSelectUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("DoubleSelectUICtrl", ctrl);
        UIMgr.OpenUI("DoubleSelectUICtrl", null);
        Assert.NotNull(ctrl.ui);
        Assert.Null(ctrl.DrawnView);
        Assert.Equal(25, ctrl.ui!.Items.Count);
        Assert.Equal(1, ctrl.ui.Items.Count(i => !i.Touchable));   // the one 16
        var item = ctrl.ui.Items.First(i => i.title!.Text == "8");
        f.Step(2);
        f.Click(UIUtil.GetRootPosition(item));
        Assert.Null(ctrl.ui);
        for (int i = 0; i < 100 && f.Lock.IsLocked; i++) f.Step();
        f.Seconds(0.3f);
        Assert.Equal(4, f.Model.GetPower(new GridPos(0, 1)));
    }
}
