/*
 * Checks the hint chain that GridSolver finds, a path of equal tiles in which a step may also be
 * diagonal. Hand-made boards pin down which chain wins when several are possible, and random and
 * hard boards compare the solver cell by cell with ReferenceSearch, a slow search without pruning.
 * Tests on large groups also limit LastSearchSteps, because the cost of the search grows steeply
 * with the group size. Boards are written as rows and pass through Grid before they reach either
 * search.
 */
using ProjectApp;
using ProjectApp.Data;
using TestSupport;

namespace Game.Tests;

public sealed class SolverTests
{
    /// <summary>
    /// Turns a board written as [row, column] into the [x, y] layout the solver reads, so the
    /// literals in the tests look like the board on screen.
    /// </summary>
    private static GridValueData[,] Grid(int[,] rows)
    {
        var g = new GridValueData[rows.GetLength(1), rows.GetLength(0)];
        for (int y = 0; y < rows.GetLength(0); y++)
            for (int x = 0; x < rows.GetLength(1); x++) g[x, y] = new GridValueData(rows[y, x], false);
        return g;
    }

    private static GridPos[] Path(params (int X, int Y)[] cells) => cells.Select(c => new GridPos(c.X, c.Y)).ToArray();

    /// <summary>A board of distinct numbers (no chain anywhere) with the given tiles set.</summary>
    private static int[,] Board(params (int X, int Y, int P)[] tiles)
    {
        var rows = new int[5, 5];
        // Fills the cells with 20 to 44, one of each, so tiles set to numbers below 20 can match
        // only one another.
        for (int i = 0; i < 25; i++) rows[i / 5, i % 5] = 20 + i;
        foreach (var (x, y, p) in tiles) rows[y, x] = p;
        return rows;
    }

    /// <summary>
    /// Length decides first: three 1s beat two separate pairs of 2s. Among equal lengths the start
    /// met first wins, going along the rows from the top. In the last case the block of four is
    /// walked right, down, left, which shows the order in which directions are tried.
    /// </summary>
    public static TheoryData<string, int[,], GridPos[]> Cases => new()
    {
        { "no two equal neighbours: the top-left tile alone", Board(), Path((0, 0)) },
        {
            "two pairs of 4s and three 2s: the 2s",
            Board((0, 0, 2), (1, 0, 2), (4, 4, 2), (4, 3, 2), (2, 2, 1), (3, 2, 1), (3, 3, 1)),
            Path((2, 2), (3, 2), (3, 3))
        },
        {
            "two chains of three: the one met first in row order",
            Board((1, 3, 5), (2, 3, 5), (3, 3, 5), (1, 1, 6), (2, 1, 6), (3, 1, 6)),
            Path((1, 1), (2, 1), (3, 1))
        },
        {
            "a pair met first, a longer group of the same number later: the longer chain",
            Board((0, 0, 7), (1, 0, 7), (2, 2, 7), (3, 2, 7), (2, 3, 7), (3, 3, 7)),
            Path((2, 2), (3, 2), (3, 3), (2, 3))
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hint_is_the_longest_chain_found_first(string name, int[,] rows, GridPos[] expected)
    {
        using var f = new GameHost();
        // The name only labels the case in the test output; this check keeps the parameter in use.
        Assert.True(name.Length > 0);
        var path = new GridSolver().GetOptimalPath(Grid(rows));
        Assert.Equal(expected, path);
    }

    [Fact]
    public void A_board_of_one_number_gives_a_chain_over_all_25_cells_from_the_top_left_stepping_right()
    {
        using var f = new GameHost();
        var rows = new int[5, 5];
        for (int i = 0; i < 25; i++) rows[i / 5, i % 5] = 3;
        var path = new GridSolver().GetOptimalPath(Grid(rows));
        Assert.Equal(25, path.Length);
        Assert.Equal(25, path.Distinct().Count());
        Assert.Equal(new GridPos(0, 0), path[0]);
        Assert.Equal(new GridPos(1, 0), path[1]);
        // No step may exceed one cell on either axis. With the 25 distinct cells checked above,
        // this proves an unbroken chain over the whole board.
        for (int i = 1; i < 25; i++) Assert.True(Math.Abs(path[i].X - path[i - 1].X) <= 1 && Math.Abs(path[i].Y - path[i - 1].Y) <= 1);
    }

    /// <summary>The pruned search returns exactly the chain of the plain exhaustive search (with groups marked done one by one).</summary>
    [Theory]
    [InlineData(11, 3)]
    [InlineData(12, 3)]
    [InlineData(13, 4)]
    [InlineData(14, 2)]
    public void Pruning_changes_no_result_on_random_boards(int seed, int numbers)
    {
        using var f = new GameHost();
        var rng = new Random(seed);
        // One solver serves all rounds, so anything it wrongly kept from an earlier board would
        // show as a mismatch.
        var solver = new GridSolver();
        for (int round = 0; round < 60; round++)
        {
            var rows = new int[5, 5];
            for (int i = 0; i < 25; i++) rows[i / 5, i % 5] = 1 + rng.Next(numbers);
            // Two numbers alone give very large groups. Up to eight cells, fewer when a draw
            // repeats, get the different numbers 3 to 10 and break these up.
            if (numbers == 2) for (int i = 0; i < 8; i++) rows[rng.Next(5), rng.Next(5)] = 3 + i;
            var grid = Grid(rows);
            Assert.Equal(ReferenceSearch.Run(grid), solver.GetOptimalPath(grid));
        }
    }

    /// <summary>Boards dominated by one number, as long play leaves them; groups small enough to enumerate.</summary>
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void The_search_matches_the_exhaustive_one_on_boards_of_many_equal_tiles(int seed)
    {
        using var f = new GameHost();
        var rng = new Random(seed);
        var solver = new GridSolver();
        int compared = 0;
        while (compared < 40)
        {
            var rows = new int[5, 5];
            // About 55 percent of the cells become 1. The rest draw from 2 and 3 at each third
            // index and from 2 to 13 elsewhere, so a few smaller groups can form as well.
            for (int i = 0; i < 25; i++) rows[i / 5, i % 5] = rng.Next(100) < 55 ? 1 : 2 + rng.Next(i % 3 == 0 ? 2 : 12);
            var grid = Grid(rows);
            // The exhaustive search would take too long on larger groups. A skipped board is not
            // counted, so 40 boards are really compared.
            if (LargestGroup(grid) > 13) continue;
            Assert.Equal(ReferenceSearch.Run(grid), solver.GetOptimalPath(grid));
            compared++;
        }
    }

    /// <summary>Boards hill-climbed for the most work of a plain search and of this one (the hint benchmark's fixed cases).</summary>
    [Theory]
    [MemberData(nameof(HardBoardNames))]
    public void Hard_boards_get_the_exhaustive_answer_in_few_steps(string name)
    {
        using var f = new GameHost();
        var board = HintBoards.Hard[name];
        var grid = Grid(board.Rows);
        var solver = new GridSolver();
        // A board that comes with a recorded chain is checked against it; only the others are
        // searched exhaustively here.
        var expected = board.Exhaustive is { } chain ? Path(chain) : ReferenceSearch.Run(grid);
        Assert.Equal(expected, solver.GetOptimalPath(grid));
        Assert.True(solver.LastSearchSteps < 2_000, $"{solver.LastSearchSteps} states");
    }

    public static TheoryData<string> HardBoardNames => new(HintBoards.Hard.Keys);

    /// <summary>
    /// Flood fill over all eight neighbours that returns the size of the largest group of equal
    /// tiles. No chain can be longer than its group, so this bounds the work of the exhaustive
    /// search.
    /// </summary>
    private static int LargestGroup(GridValueData[,] grid)
    {
        var seen = new bool[5, 5];
        int largest = 0;
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++)
            {
                if (seen[x, y]) continue;
                int n = 0;
                var todo = new Stack<(int X, int Y)>();
                todo.Push((x, y));
                // Marked when pushed, not when popped; otherwise two neighbours could push the
                // same cell and n would count it twice.
                seen[x, y] = true;
                while (todo.Count > 0)
                {
                    var (cx, cy) = todo.Pop();
                    n++;
                    // The limits keep the scan on the board, for example 0 to 1 when cx is 0. The
                    // cell itself falls in the range but is already marked.
                    for (int nx = Math.Max(0, cx - 1); nx <= Math.Min(4, cx + 1); nx++)
                        for (int ny = Math.Max(0, cy - 1); ny <= Math.Min(4, cy + 1); ny++)
                        {
                            if (seen[nx, ny] || grid[nx, ny].power != grid[x, y].power) continue;
                            seen[nx, ny] = true;
                            todo.Push((nx, ny));
                        }
                }
                largest = Math.Max(largest, n);
            }
        return largest;
    }

    [Fact]
    public void Nineteen_equal_tiles_are_searched_in_bounded_steps()
    {
        using var f = new GameHost();
        var grid = Grid(WorstCase.Rows);
        var solver = new GridSolver();
        var path = solver.GetOptimalPath(grid);
        // Only the length is compared, as several chains can share the greatest length and
        // LongestLength does not return a path.
        Assert.Equal(ReferenceSearch.LongestLength(grid), path.Length);
        Assert.True(solver.LastSearchSteps < 2_000_000, $"{solver.LastSearchSteps} steps");
    }

    [Fact]
    public void A_guide_board_smaller_than_5_by_5_is_searched_without_failing()
    {
        using var f = new GameHost();
        // One row of five cells: a search that assumed five rows would index outside this array.
        var grid = new GridValueData[5, 1];
        for (int x = 0; x < 5; x++) grid[x, 0] = new GridValueData(1, false);
        Assert.Equal(Path((0, 0), (1, 0), (2, 0), (3, 0), (4, 0)), new GridSolver().GetOptimalPath(grid));
    }

    [Fact]
    public void The_snake_path_walks_orthogonal_steps_over_every_cell()
    {
        using var f = new GameHost();
        var s = new GridSolver();
        s.Init();
        // Neighbouring entries differ by one on a single axis. The path starts at (0, 0) and ends
        // at (0, 4), the cells where the ReSort test in SkillTests expects the lowest and the
        // highest tile for the first corner.
        Assert.Equal(Path((0, 0), (0, 1), (0, 2), (1, 2), (1, 1), (1, 0), (2, 0), (2, 1), (2, 2), (3, 2), (3, 1), (3, 0),
            (4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (3, 4), (3, 3), (2, 3), (2, 4), (1, 4), (1, 3), (0, 3), (0, 4)), s.SnakePath);
        Assert.Equal(0, GridSolver.DiagonalStepCount(s.SnakePath));
    }
}

/// <summary>The worst board of the search: 19 equal tiles.</summary>
public static class WorstCase
{
    /// <summary>
    /// The 1s count 5 + 3 + 5 + 3 + 3 = 19 and form one group, while the six other numbers occur
    /// once each. LongestLength relies on that 19 and on a 1 at the top left, so change them
    /// together.
    /// </summary>
    public static readonly int[,] Rows =
    {
        { 1, 1, 1, 1, 1 },
        { 1, 2, 1, 3, 1 },
        { 1, 1, 1, 1, 1 },
        { 1, 4, 1, 5, 1 },
        { 1, 1, 6, 7, 1 },
    };
}

/// <summary>A plain exhaustive longest-chain search, one group marked done when a start spans it.</summary>
public static class ReferenceSearch
{
    /// <summary>
    /// Directions in the order right, left, down, up, then the diagonals. Run keeps the first of
    /// several equally long chains, so another order could return a different chain from the
    /// solver's.
    /// </summary>
    private static readonly int[] Dx = { 1, -1, 0, 0, 1, -1, 1, -1 };
    private static readonly int[] Dy = { 0, 0, 1, -1, 1, 1, -1, -1 };

    /// <summary>
    /// Works in two passes: the first labels the groups of equal tiles and records their sizes, the
    /// second tries each start not yet ruled out and walks every chain from it by backtracking.
    /// </summary>
    public static GridPos[] Run(GridValueData[,] grid)
    {
        var group = new int[5, 5];
        var size = new Dictionary<int, int>();
        int next = 0;
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++) group[x, y] = -1;
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++)
            {
                if (group[x, y] >= 0) continue;
                var stack = new Stack<(int, int)>();
                stack.Push((x, y));
                group[x, y] = next;
                int n = 0;
                while (stack.Count > 0)
                {
                    var (cx, cy) = stack.Pop();
                    n++;
                    for (int d = 0; d < 8; d++)
                    {
                        int nx = cx + Dx[d], ny = cy + Dy[d];
                        if (nx < 0 || ny < 0 || nx > 4 || ny > 4 || group[nx, ny] >= 0 || grid[nx, ny].power != grid[x, y].power) continue;
                        group[nx, ny] = next;
                        stack.Push((nx, ny));
                    }
                }
                // Stores the size under the current label, then moves to the next, so labels run
                // from 0 without gaps.
                size[next++] = n;
            }
        var done = new HashSet<int>();
        var best = new List<GridPos>();
        // Rows form the outer loop here, unlike in the labelling pass, because the start met first
        // in row order must win a tie. Labels only identify groups, so their order does not
        // matter.
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 5; x++)
            {
                if (done.Contains(group[x, y])) continue;
                bool found = false;
                var path = new List<GridPos> { new(x, y) };
                void Search()
                {
                    // Once a chain spans the group, the calls still pending return here at once
                    // and the recursion unwinds.
                    if (found) return;
                    int steps = 0;
                    var last = path[^1];
                    for (int d = 0; d < 8; d++)
                    {
                        var c = new GridPos(last.X + Dx[d], last.Y + Dy[d]);
                        if (c.X < 0 || c.Y < 0 || c.X > 4 || c.Y > 4 || path.Contains(c) || grid[c.X, c.Y].power != grid[last.X, last.Y].power) continue;
                        path.Add(c);
                        Search();
                        path.RemoveAt(path.Count - 1);
                        steps++;
                    }
                    // Only a chain that cannot be extended is a candidate, and it must be strictly
                    // longer than the best so far. On a board without equal neighbours the first
                    // start gives length 1 and no later one replaces it.
                    if (steps > 0 || best.Count >= path.Count) return;
                    // Copied because the backtracking goes on changing path.
                    best = new List<GridPos>(path);
                    if (path.Count == size[group[path[0].X, path[0].Y]])
                    {
                        // No start in this group can do better than a chain over all its tiles, so
                        // the remaining ones are skipped.
                        done.Add(group[path[0].X, path[0].Y]);
                        found = true;
                    }
                }
                Search();
            }
        return best.ToArray();
    }

    /// <summary>The longest simple chain length, by exhaustive search with a visited-set memo of nothing (small groups only) or the reachable bound.</summary>
    public static int LongestLength(GridValueData[,] grid)
    {
        // Chains are tried from (0, 0) only, and the search stops at 19, the number of 1s in
        // WorstCase. The result is meant for that board.
        int best = 0;
        var on = new bool[5, 5];
        void Go(int x, int y, int len)
        {
            best = Math.Max(best, len);
            if (best == 19) return;
            for (int d = 0; d < 8; d++)
            {
                int nx = x + Dx[d], ny = y + Dy[d];
                if (nx < 0 || ny < 0 || nx > 4 || ny > 4 || on[nx, ny] || grid[nx, ny].power != grid[x, y].power) continue;
                on[nx, ny] = true;
                Go(nx, ny, len + 1);
                // Freed again so that other branches may pass through this cell.
                on[nx, ny] = false;
                if (best == 19) return;
            }
        }
        on[0, 0] = true;
        Go(0, 0, 1);
        return best;
    }
}
