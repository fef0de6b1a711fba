using System.Numerics;
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The floating praise of a long chain stays on the board, whichever tile the chain ends on.</summary>
public sealed class PraiseTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    [InlineData(4, 4)]
    [InlineData(0, 4)]
    public void The_praise_over_the_merged_tile_stays_inside_the_board(int x, int y)
    {
        using var f = new BoardFixture(new int[5, 5]);
        var tile = f.Grid.GetTileAt(new GridPos(x, y))!;
        f.Grid.ShowPiaozi(tile, 4);
        var top = UIMgr.Existing!.GetLayerWindow(UILayer.Top)!;
        var praise = Assert.Single(top.Children.OfType<ComPiaozi>());
        var board = f.Grid.BoardRootRect()!.Value;
        var a = praise.LocalToRoot(Vector2.Zero);
        var b = praise.LocalToRoot(praise.Size);
        Assert.True(a.X >= board.X - 0.5f && b.X <= board.XMax + 0.5f && a.Y >= board.Y - 0.5f && b.Y <= board.YMax + 0.5f,
            $"the praise {a}..{b} runs past the board {board}");
        // Where there is room it stays centred on the tile.
        if (x == 2) Assert.Equal(UIUtil.GetRootPosition(tile).X, (a.X + b.X) / 2f, 1);
    }

    [Theory]
    // Inside: unchanged. Past the right or the top edge: moved back just inside. Larger than the area: centred on it.
    [InlineData(500, 500, 500, 500)]
    [InlineData(950, 500, 780, 500)]
    [InlineData(100, 20, 300, 130)]
    [InlineData(900, 500, 540, 500, 1200)]
    public void A_box_is_moved_the_least_that_keeps_it_inside(float cx, float cy, float ex, float ey, float width = 480)
    {
        var p = UIUtil.KeepInside(new Vector2(cx, cy), new Vector2(width, 140), new Engine.Core.Rect(60, 60, 960, 960));
        Assert.Equal(new Vector2(ex, ey), p);
    }
}
