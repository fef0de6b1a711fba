/*
 * Runs the Remove, ReSort and Double skills on a fixed 5 by 5 board and checks the model, the tile
 * views, the sounds, the posted messages and the time input stays locked. BoardFixture supplies
 * the board, the clock and the queue of random numbers, so a test sets these up first, triggers
 * the skill, checks the model at once and then advances time to check the views. The last test
 * covers the window in which a tile is picked for Double.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class SkillTests
{
    /// <summary>Three 2s (the lowest number), one of them under a gift tile.</summary>
    private static int[,] Board() => new[,]
    {
        { 5, 3, 4, 5, 3 },
        { 3, 1, 5, 3, 4 },
        { 4, 5, 3, 1, 5 },
        { 5, 3, 4, 5, 3 },
        { 1, 4, 5, 3, 4 },
    };

    [Fact]
    public void Remove_hammers_the_lowest_tiles_lets_the_columns_fall_and_fills_the_top_with_plain_tiles()
    {
        // Indexed [row, column] like Board(), while the model's grid is indexed [x, y]. The flag
        // set at [0, 1] is therefore read back through GridPos(1, 0).
        var gifts = new bool[5, 5];
        gifts[0, 1] = true;                                  // (1, 0), above the 2 at (1, 1)
        using var f = new BoardFixture();
        f.SetBoard(Board(), gifts);
        f.Grid.BuildViews();
        GlobalVOStatic.probability = new[] { 0, 0, 1 };      // new tiles get minPower + 2
        GlobalVOStatic.tipsTime = 5;                         // other tests shorten the idle wait
        var posts = Recorder.OnGame(GameMsg.SkillStart, GameMsg.SkillEnd);
        var gift = f.Grid.GetTileAt(new GridPos(1, 0))!;
        f.Model.powerWeights = new List<int> { 0, 0, 1 };
        float start = f.Now;
        f.Grid.RemoveMinValueSkill();
        Assert.Equal("game_UseDelete", f.SoundNames.Last());
        // The gift tile fell to (1, 1) and keeps its flag; new tiles are never gifts.
        Assert.True(f.Model.grid[1, 1].isGift);
        // The 3 that stood at (1, 0) dropped one cell onto the place of the removed tile. Columns
        // 0, 1 and 3 each lost one tile, so their top cells hold the new ones, at power 1 + 2 = 3.
        Assert.Equal(3, f.Model.grid[1, 1].power);
        Assert.Equal(new[] { 3, 3, 3 }, new[] { f.Model.grid[0, 0].power, f.Model.grid[1, 0].power, f.Model.grid[3, 0].power });
        Assert.Equal(1, f.Model.GiftCountOnBoard());
        // The same view must have moved with its tile; a rebuilt view would show the right number
        // but break the falling animation.
        Assert.Same(gift, f.Grid.GetTileAt(new GridPos(1, 1)));
        f.Seconds(0.45f);
        // The model already has the tile at (1, 1), but its view still stands at the old cell
        // because the fall has not begun.
        Assert.Equal(f.Grid.GridToLocalPos(new GridPos(1, 0)), gift.Position);   // falls start at 0.5 s
        float unlocked = f.UntilUnlocked() - start;
        Assert.InRange(unlocked, 0.78f, 0.84f);
        Assert.Equal(new object?[] { SkillType.Remove }, posts.Args(GameMsg.SkillStart).ToArray());
        Assert.Equal(new object?[] { SkillType.Remove }, posts.Args(GameMsg.SkillEnd).ToArray());
        Assert.True(f.Grid.IsHintWaiting);
        // Input unlocks before the last animations end, so the views are checked only after a
        // little more time.
        f.Seconds(0.3f);
        Assert.Equal(25, f.Board.tileLayer.ChildCount);
        Assert.True(gift.gift!.Visible);
        Assert.Equal(f.Grid.GridToLocalPos(new GridPos(1, 1)), gift.Position);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 4)]   // Left_Top: the three lowest down the first column, highest at (0, 4)
    [InlineData(3, 4, 4, 4, 0)]   // Right_Buttom: the three lowest up the last column, highest at (4, 0)
    public void ReSort_lays_the_tiles_along_the_snake_mirrored_at_the_drawn_corner(int draw, int lowX, int lowY, int highX, int highY)
    {
        using var f = new BoardFixture(Board());
        // The sorted powers before and after must agree: ReSort may move tiles but not add, drop
        // or change one.
        var before = f.Rows().Cast<int>().OrderBy(p => p).ToArray();
        // The queued number is what the skill draws as its corner, which makes the random choice
        // fixed for the test.
        f.Random.Ints.Enqueue(draw);
        var corner = f.Grid.ReSortSkill();
        Assert.Equal((ResortCorner)draw, corner);
        Assert.Equal(before, f.Rows().Cast<int>().OrderBy(p => p).ToArray());
        Assert.Equal(1, f.Model.GetPower(new GridPos(lowX, lowY)));
        Assert.Equal(5, f.Model.GetPower(new GridPos(highX, highY)));
        // The three 1s lie along the edge column away from the corner: downwards from (0, 0),
        // upwards from (4, 4).
        int step = lowY == 0 ? 1 : -1;
        Assert.Equal(1, f.Model.GetPower(new GridPos(lowX, lowY + step)));
        Assert.Equal(1, f.Model.GetPower(new GridPos(lowX, lowY + 2 * step)));
        // The fourth lowest tile is a 3, and here the snake turns into the next column: (1, 2) for
        // the left corner, (3, 2) for the right one.
        Assert.Equal(3, f.Model.GetPower(new GridPos(lowX == 0 ? 1 : 3, lowY + 2 * step)));
        float start = f.Now;
        Assert.True(f.Lock.IsLocked);
        float unlocked = f.UntilUnlocked() - start;
        Assert.InRange(unlocked, 0.19f, 0.23f);
        Assert.Equal("game_UseSort", f.SoundNames.Last());
        f.Seconds(0.1f);
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++)
            {
                // The position stored in the view and the place it is drawn must both match the
                // cell under which the grid finds it.
                var v = f.Grid.GetTileAt(new GridPos(x, y))!;
                Assert.Equal(new GridPos(x, y), v.GetPos());
                Assert.Equal(f.Grid.GridToLocalPos(new GridPos(x, y)), v.Position);
            }
    }

    [Fact]
    public void ReSort_places_a_tile_outside_the_models_power_range()
    {
        using var f = new BoardFixture(Board());
        // The board still holds 1s, now below the model's minimum, and they must be sorted to the
        // first cell all the same.
        f.Model.SetMinPower(3);                              // a stored board read under a smaller numberMax
        f.Random.Ints.Enqueue(0);
        f.Grid.ReSortSkill();
        Assert.Equal(1, f.Model.GetPower(new GridPos(0, 0)));
        // i runs over the cells as x = i % 5, y = i / 5. One view registered for two cells would
        // bring the count below 25.
        Assert.Equal(25, Enumerable.Range(0, 25).Select(i => f.Grid.GetTileAt(new GridPos(i % 5, i / 5))).Distinct().Count());
    }

    [Fact]
    public void Double_raises_the_picked_tile_and_releases_input_while_it_turns_back()
    {
        using var f = new BoardFixture(Board());
        var posts = Recorder.OnGame(GameMsg.SkillEnd);
        float start = f.Now;
        // Sent as a message, as the pick window does, so the grid's listener is tested along with
        // the skill. Power 4 shows as 16 and becomes 5, shown as 32.
        GameDispatcher.Instance.Dispatch(GameMsg.DoubleTilePicked, new GridPos(2, 0));   // a 16
        Assert.Equal("game_UseDouble", f.SoundNames.Last());
        Assert.True(f.Lock.IsLocked);
        float unlocked = f.UntilUnlocked() - start;
        Assert.InRange(unlocked, 0.24f, 0.28f);
        f.Seconds(0.3f);
        Assert.Equal(1f, f.Grid.GetTileAt(new GridPos(2, 0))!.ScaleX, 3);
        Assert.Equal(5, f.Model.GetPower(new GridPos(2, 0)));
        Assert.Equal("32", f.Grid.GetTileAt(new GridPos(2, 0))!.title!.Text);
        Assert.Equal(new object?[] { SkillType.Double }, posts.Args(GameMsg.SkillEnd).ToArray());
        Assert.Equal(5, f.Model.maxPower);
    }

    [Fact]
    public void A_pick_payload_without_a_tile_is_logged_and_ignored()
    {
        using var f = new BoardFixture(Board());
        GameDispatcher.Instance.Dispatch(GameMsg.DoubleTilePicked, "nonsense");
        // A GridPos of the right type but off the 5 by 5 board. Together with the string above it
        // accounts for the two logged errors.
        GameDispatcher.Instance.Dispatch(GameMsg.DoubleTilePicked, new GridPos(7, 7));
        Assert.False(f.Lock.IsLocked);
        Assert.Equal(2, f.H.Errors.Count(e => e.Contains("DoubleAtPos")));
    }

    [Fact]
    public void The_pick_window_shows_25_items_greys_the_highest_and_returns_them_on_close()
    {
        using var f = new BoardFixture(Board());
        var ctrl = new DoubleSelectUICtrl();
        var posts = Recorder.OnGame(GameMsg.DoubleTilePicked);
        // The second round shows that closing left the items reusable: the window must again list
        // 25, and the pool must hold 25 again afterwards, not more.
        for (int round = 0; round < 2; round++)
        {
            ctrl.OpenUI(null);
            var items = ctrl.ui!.Items;
            Assert.Equal(25, items.Count);
            var highest = items.Where(i => !i.Touchable).ToList();
            Assert.Equal(8, highest.Count);                  // the eight 32s
            Assert.All(highest, i => Assert.Equal(1, i.controller.SelectedIndex));
            ctrl.CloseUI(null);
            Assert.Equal(25, UiObjectPoolMgr.Instance.CountOf(ComGridDouble.URL));
            Assert.All(items, i => Assert.Null(i.Parent));
        }
        // Neither of the two closes may count as a pick.
        Assert.Empty(posts.Posts);

        ctrl.OpenUI(null);
        // The first 2 in the list is the tile at (0, 4), so the items do not run row by row from
        // the top, which would meet (1, 1) first.
        var pick = ctrl.ui!.Items.First(i => i.title!.Text == "2");
        f.Click(UIUtil.GetRootPosition(pick));
        Assert.Equal(new object?[] { new GridPos(0, 4) }, posts.Args(GameMsg.DoubleTilePicked).ToArray());
        Assert.Null(ctrl.ui);
    }
}
