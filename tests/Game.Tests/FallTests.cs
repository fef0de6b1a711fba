/*
 * Checks how BoardSettler turns marked cells into falls: cells are marked, CalcFall runs for the
 * board size, then Moves and EmptyCounts are read. Rows count downwards, so tiles fall towards
 * higher y and the gaps gather at the top of a column. One test replays the moves on random boards
 * against a simple rebuild, the other pins a small case move by move.
 */
using ProjectApp;

namespace Game.Tests;

public sealed class FallTests
{
    /// <summary>Random marks on a 5 by 5 board: the falls must compact every column exactly as a plain rebuild does.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Falls_compact_each_column_like_a_brute_force_rebuild(int seed)
    {
        var rng = new Random(seed);
        for (int round = 0; round < 200; round++)
        {
            var settler = new BoardSettler();
            var board = new int[5, 5];
            for (int x = 0; x < 5; x++)
                for (int y = 0; y < 5; y++)
                {
                    // Each cell gets its own number, such as 132 for x 3, y 2, so a tile taken
                    // from the wrong place shows up.
                    board[x, y] = 100 + 10 * x + y;
                    if (rng.Next(3) == 0) settler.Mark(new GridPos(x, y));
                }
            var expected = new int[5, 5];
            var expectedEmpty = new int[5];
            for (int x = 0; x < 5; x++)
            {
                // The unmarked tiles keep their order and sit at the bottom: with rows 1 and 3
                // marked, rows 0, 2 and 4 move to rows 2, 3 and 4, leaving 2 empty.
                var kept = Enumerable.Range(0, 5).Where(y => settler.Marks[x, y] == 0).Select(y => board[x, y]).ToList();
                expectedEmpty[x] = 5 - kept.Count;
                for (int i = 0; i < kept.Count; i++) expected[x, expectedEmpty[x] + i] = kept[i];
            }

            settler.CalcFall(5, 5);
            // The moves are replayed in their given order on one copy, so a wrong order would lose
            // tiles.
            var actual = (int[,])board.Clone();
            var written = new HashSet<GridPos>();
            foreach (var m in settler.Moves)
            {
                Assert.True(m.From.Y < m.To.Y && m.From.X == m.To.X);
                Assert.DoesNotContain(m.From, written);  // never read a cell already overwritten
                actual[m.To.X, m.To.Y] = actual[m.From.X, m.From.Y];
                written.Add(m.To);
            }
            Assert.Equal(expectedEmpty, settler.EmptyCounts.ToArray());
            // Rows above expectedEmpty still hold leftovers of the replay and are not compared.
            for (int x = 0; x < 5; x++)
                for (int y = expectedEmpty[x]; y < 5; y++) Assert.Equal(expected[x, y], actual[x, y]);
        }
    }

    /// <summary>
    /// One mark at row 2 of column 1: row 1 drops first, then row 0 into the place it left. Rows 3
    /// and 4 get no move.
    /// </summary>
    [Fact]
    public void A_column_without_marks_makes_no_move_and_tiles_below_the_lowest_mark_stay()
    {
        var s = new BoardSettler();
        s.Mark(new GridPos(1, 2));
        s.CalcFall(5, 5);
        Assert.Equal(new[] { 0, 1, 0, 0, 0 }, s.EmptyCounts.ToArray());
        Assert.Equal(new[]
        {
            new BoardSettler.FallMove(new GridPos(1, 1), new GridPos(1, 2)),
            new BoardSettler.FallMove(new GridPos(1, 0), new GridPos(1, 1)),
        }, s.Moves.ToArray());
    }
}
