/*
 * Drives the board's idle hint through simulated time and checks when it waits, shows, stops and
 * starts over. Each test builds a BoardFixture on the same 5 by 5 board, sets the static tipsTime
 * in its setUp, then advances the clock with Seconds. Touches come in through Press and Release,
 * skills through GameDispatcher, and the results are read from the grid's hint properties and tile
 * scales.
 */
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Tests;

public sealed class HintTests
{
    /// <summary>A chain of three 2s across the middle; nothing else chains.</summary>
    private static int[,] Board()
    {
        // The fill gives 20 to 44, all different, so no two tiles match until three in row 2 are
        // overwritten. The array is indexed row first but GridPos takes the column first: rows[2,
        // 1] is GridPos(1, 2).
        var rows = new int[5, 5];
        for (int i = 0; i < 25; i++) rows[i / 5, i % 5] = 20 + i;
        rows[2, 1] = rows[2, 2] = rows[2, 3] = 1;
        return rows;
    }

    [Fact]
    public void After_tipsTime_idle_seconds_the_chain_grows_in_one_tile_at_a_time_stays_2_s_and_starts_over()
    {
        using var f = new BoardFixture(Board(), setUp: () => GlobalVOStatic.tipsTime = 5);
        var tiles = new[] { f.Grid.GetTileAt(new GridPos(1, 2))!, f.Grid.GetTileAt(new GridPos(2, 2))!, f.Grid.GetTileAt(new GridPos(3, 2))! };
        f.Seconds(4.9f);
        Assert.False(f.Grid.IsHintShowing);
        f.Seconds(0.15f);
        Assert.True(f.Grid.IsHintShowing);
        Assert.Equal(1, f.Grid.HintLineCount);              // first two tiles and their line at once
        f.Seconds(0.1f);
        Assert.Equal(2, f.Grid.HintLineCount);
        f.Seconds(0.4f);
        Assert.All(tiles, t => Assert.True(t.ScaleX > 1.05f));
        // The steps now add up to 7.25 s, just past 5 + 0.2 + 2 = 7.2 s, so the second round has
        // only its first line.
        f.Seconds(1.7f);                                     // 0.2 s of growing plus 2 s shown: cleared and begun again
        Assert.Equal(1, f.Grid.HintLineCount);
        Assert.Equal(1f, tiles[2].ScaleX, 3);
        f.Seconds(0.1f);
        Assert.Equal(2, f.Grid.HintLineCount);
    }

    [Fact]
    public void Touching_the_board_stops_the_hint_at_once_and_releasing_rearms_the_wait()
    {
        using var f = new BoardFixture(Board(), setUp: () => GlobalVOStatic.tipsTime = 1);
        f.Seconds(1.6f);
        Assert.True(f.Grid.IsHintShowing);
        f.Press(0, 0);
        Assert.False(f.Grid.IsHintShowing);
        Assert.Equal(0, f.Grid.HintLineCount);
        Assert.All(f.Grid.HintTiles, t => Assert.Equal(1f, t.ScaleX));
        f.Release();
        Assert.True(f.Grid.IsHintWaiting);
    }

    [Fact]
    public void Starting_a_chain_on_a_hint_tile_keeps_that_tile_selected()
    {
        using var f = new BoardFixture(Board(), setUp: () => GlobalVOStatic.tipsTime = 1);
        f.Seconds(1.6f);
        Assert.True(f.Grid.IsHintShowing);
        f.Press(1, 2);
        f.Seconds(0.4f);
        // The pressed tile keeps a selected scale of 1.1 while the far end of the hint is back at
        // 1, so clearing the hint must not reset a tile the player has just taken.
        Assert.Equal(1.1f, f.Grid.GetTileAt(new GridPos(1, 2))!.ScaleX, 2);
        Assert.Equal(1f, f.Grid.GetTileAt(new GridPos(3, 2))!.ScaleX, 2);
    }

    [Fact]
    public void The_hint_waits_again_while_the_game_guide_is_not_done()
    {
        using var f = new BoardFixture(Board(), guideDone: false, setUp: () => GlobalVOStatic.tipsTime = 1);
        // Long enough for the 1 s wait to run out three times. Each time it must start again
        // rather than show the hint or give up.
        f.Seconds(3.5f);
        Assert.False(f.Grid.IsHintShowing);
        Assert.True(f.Grid.IsHintWaiting);
        GameModel.IsGameGuideDone = true;
        // Finishing the guide shows nothing by itself; 1.1 s covers a whole wait, wherever the
        // current one stood.
        f.Seconds(1.1f);
        Assert.True(f.Grid.IsHintShowing);
    }

    [Fact]
    public void A_skill_stops_the_hint_and_its_end_rearms_the_wait()
    {
        using var f = new BoardFixture(Board(), setUp: () => GlobalVOStatic.tipsTime = 1);
        f.Seconds(1.2f);
        Assert.True(f.Grid.IsHintShowing);
        GameDispatcher.Instance.Dispatch(GameMsg.SkillStart, SkillType.ReSort);
        Assert.False(f.Grid.IsHintShowing || f.Grid.IsHintWaiting);
        GameDispatcher.Instance.Dispatch(GameMsg.SkillEnd, SkillType.ReSort);
        Assert.True(f.Grid.IsHintWaiting);
    }
}
