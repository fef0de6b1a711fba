/*
 * Checks how a finger path over the 5 by 5 board becomes a chain of tiles, and what that chain
 * merges into on release. Press and Drag build a chain step by step so its state can be read in
 * between, while Draw performs a whole path with its release. The chain, its lines, the posted
 * messages and the sound names are then compared. The merge rule and the line geometry are also
 * tested directly, without a gesture.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>
/// Cells hold exponents of two: 1 is the tile "2", 2 is "4", 3 is "8" and 4 is "16". Arrays are
/// written row by row from the top, whereas GridPos takes the column first, so GridPos(4, 0) is the
/// last number of the first row.
/// </summary>
public sealed class ChainTests
{
    /// <summary>Rows of 2s over a row of 4s, an 8 in the corner.</summary>
    private static int[,] Board() => new[,]
    {
        { 1, 1, 1, 2, 3 },
        { 1, 2, 1, 2, 2 },
        { 2, 1, 2, 3, 3 },
        { 3, 3, 3, 1, 1 },
        { 2, 3, 2, 1, 4 },
    };

    [Fact]
    public void Twenty_five_tile_views_stand_at_their_cells_and_show_their_numbers()
    {
        using var f = new BoardFixture(Board());
        Assert.Equal(25, f.Board.tileLayer.ChildCount);
        Assert.Equal(25, f.Board.shadowLayer.ChildCount);
        Assert.Equal(new System.Numerics.Vector2(176, 711), f.Grid.GetTileAt(new GridPos(0, 0))!.Position);
        // Four cells away from (0, 0) on both axes: 176 + 4 * 182 = 904 and 711 + 4 * 182 = 1439,
        // so the cell pitch is 182.
        Assert.Equal(new System.Numerics.Vector2(904, 1439), f.Grid.GetTileAt(new GridPos(4, 4))!.Position);
        Assert.Equal("8", f.Grid.GetTileAt(new GridPos(4, 0))!.title!.Text);
        Assert.Equal("16", f.Grid.GetTileAt(new GridPos(4, 4))!.title!.Text);
    }

    [Fact]
    public void Diagonal_steps_join_the_chain_and_backtracking_drops_the_last_tile()
    {
        using var f = new BoardFixture(Board());
        var posts = Recorder.OnGame(GameMsg.ConnectStart, GameMsg.ChainChanged);
        f.Press(0, 0);
        f.Drag(1, 0);
        f.Drag(2, 1);                       // diagonal
        Assert.Equal(3, f.Grid.Chain.Count);
        // Lines join neighbouring tiles of the chain, so there is one fewer than there are tiles.
        Assert.Equal(2, f.Grid.LineCount);
        f.Drag(1, 0);                       // back onto the second to last tile
        Assert.Equal(2, f.Grid.Chain.Count);
        Assert.Equal(1, f.Grid.LineCount);
        Assert.Same(f.Grid.GetTileAt(new GridPos(1, 0)), f.Grid.Chain[^1]);
        // The arguments are the chain lengths after each change. The press itself posts
        // ConnectStart and no ChainChanged, so the list starts at 2.
        Assert.Equal(new object?[] { 2, 3, 2 }, posts.Args(GameMsg.ChainChanged).ToArray());
        Assert.Single(posts.Args(GameMsg.ConnectStart));
        // The sound number follows the chain length, including on the way back, and the press
        // already plays the first.
        Assert.Equal(new[] { "game_connect1", "game_connect2", "game_connect3", "game_connect2" }, f.SoundNames.ToArray());
    }

    [Fact]
    public void Another_number_a_far_cell_and_a_loop_leave_the_chain_as_it_was()
    {
        using var f = new BoardFixture(Board());
        f.Press(0, 0);
        f.Drag(0, 1);
        f.Drag(1, 0);                        // 2, adjacent: chain of three
        f.Drag(1, 1);                        // a 4: unchanged, connect sound again
        Assert.Equal(3, f.Grid.Chain.Count);
        Assert.Equal("game_connect3", f.SoundNames.Last());
        f.Drag(0, 0);                        // already in the chain, not the second to last
        Assert.Equal(3, f.Grid.Chain.Count);
        f.Drag(2, 0);                        // 2 next to the last tile
        f.Drag(2, 2);                        // not adjacent to (2, 0)
        Assert.Equal(4, f.Grid.Chain.Count);
        // Four 2s: 1 + floor(log2 4) = 3, an 8.
        Assert.Equal(3, f.Grid.CalcMergePower());
    }

    [Fact]
    public void A_release_after_one_tile_only_clears_the_selection_and_rearms_the_hint()
    {
        using var f = new BoardFixture(Board());
        var posts = Recorder.OnGame(GameMsg.ConnectEnd);
        var before = f.Rows();
        // A path of one cell is a press and a release with no drag between them.
        f.Draw((2, 2));
        Assert.Equal(new object?[] { 1 }, posts.Args(GameMsg.ConnectEnd).ToArray());
        Assert.Equal(before, f.Rows());
        Assert.Empty(f.Grid.Chain);
        Assert.Equal(0, f.Grid.LineCount);
        Assert.False(f.Lock.IsLocked);
        Assert.True(f.Grid.IsHintWaiting);
        // Leaves time for the released tile to return to its normal scale, compared to three
        // decimals.
        f.Seconds(0.4f);
        Assert.Equal(1f, f.Grid.GetTileAt(new GridPos(2, 2))!.ScaleX, 3);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    [InlineData(15, 4)]
    [InlineData(16, 5)]
    [InlineData(25, 5)]
    public void A_chain_of_2s_merges_into_power_one_plus_floor_log2_length(int length, int power)
    {
        // The length is rounded down to a power of two: 7 tiles give 1 + 2 = 3, and the eighth
        // lifts the result to 4.
        Assert.Equal(power, BoardSettler.MergePower(1, length));
    }

    [Fact]
    public void Five_2s_in_a_row_make_one_8_in_the_last_touched_cell()
    {
        // The first row holds the board's only 2s, and no other number there is a 1, so the chain
        // and its result can't be mistaken for other tiles.
        var rows = new[,]
        {
            { 1, 1, 1, 1, 1 },
            { 2, 3, 2, 3, 2 },
            { 3, 2, 3, 2, 3 },
            { 2, 3, 2, 3, 2 },
            { 3, 2, 3, 2, 4 },
        };
        using var f = new BoardFixture(rows);
        f.Draw((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        // 1 + floor(log2 5) = 3, placed where the finger was lifted.
        Assert.Equal(3, f.Model.GetPower(new GridPos(4, 0)));
        // The four cells the merge used up read as 2s again afterwards instead of staying empty.
        Assert.Equal(new[] { 1, 1, 1, 1 }, Enumerable.Range(0, 4).Select(x => f.Model.GetPower(new GridPos(x, 0))));
    }

    [Theory]
    [InlineData(1, 0, 0f, false)]
    [InlineData(-1, 0, 180f, false)]
    [InlineData(0, 1, 90f, false)]
    [InlineData(0, -1, -90f, false)]
    [InlineData(1, 1, 45f, true)]
    [InlineData(-1, 1, 135f, true)]
    [InlineData(1, -1, -45f, true)]
    [InlineData(-1, -1, -135f, true)]
    public void A_chain_line_sits_between_its_cells_turned_towards_the_next(int dx, int dy, float degrees, bool diagonal)
    {
        using var f = new BoardFixture(Board());
        // The centre cell has all eight neighbours on the board, so each offset in the data gives
        // a valid target.
        var from = new GridPos(2, 2);
        var to = new GridPos(2 + dx, 2 + dy);
        var line = f.Grid.CreateLine(from, to, "connect_1")!;
        // The angle is that of the vector (dx, dy) with y growing downwards: (0, 1) is 90 degrees
        // and (-1, 1) is 135.
        Assert.Equal(degrees, line.Rotation, 3);
        Assert.Equal(diagonal, line.IsDiagonal);
        Assert.Equal((f.Grid.GridToLocalPos(from) + f.Grid.GridToLocalPos(to)) / 2, line.Position);
        Assert.NotNull(line.Effect);
        // Releasing must strip the line of its effect and take it off its parent, otherwise a
        // finished chain would stay visible.
        f.Grid.ReleaseLine(line);
        Assert.Null(line.Effect);
        Assert.Null(line.Parent);
    }
}
