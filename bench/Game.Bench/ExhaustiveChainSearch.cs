/*
 * Finds the longest path over a 5 by 5 board that steps between touching cells of equal positive
 * power, diagonals included, and enters no cell twice. Run prepares the masks for the board and
 * calls Search from each start cell still worth trying; Search grows the path cell by cell and
 * backs up. A cell's number is x + 5 * y, and a set of cells is a uint with one bit per cell.
 * Path, best chain and masks are fields that Run refills, so an instance can do one search at a
 * time.
 */
using System.Numerics;
using ProjectApp.Data;

namespace Game.Bench;

/// <summary>
/// The plain depth-first longest-chain search with only the reachable-cells bound: the baseline that the hint
/// solver is measured against, and a step counter for the board hunt.
/// </summary>
public sealed class ExhaustiveChainSearch
{
    private const int Size = 5, Cells = 25;
    /// <summary>
    /// Straight steps come before diagonal ones. The order decides which of several equally long
    /// chains is kept, as only a longer one replaces the best.
    /// </summary>
    private static readonly int[] Dx = { 1, -1, 0, 0, 1, -1, 1, -1 };
    private static readonly int[] Dy = { 0, 0, 1, -1, 1, 1, -1, -1 };
    private static readonly uint[] Neighbours = BuildNeighbours();
    private readonly int[] _power = new int[Cells];
    private readonly uint[] _group = new uint[Cells];
    private readonly uint[] _same = new uint[Cells];
    private readonly bool[] _done = new bool[Cells];
    private readonly int[] _path = new int[Cells];
    private readonly int[] _bestPath = new int[Cells];
    private int _length, _best, _firstCell;
    private bool _found;
    private uint _onPath;

    public long Steps { get; private set; }

    /// <summary>The chain of the last run, as (x, y) cells.</summary>
    public (int X, int Y)[] BestChain => _bestPath.Take(_best).Select(c => (c % Size, c / Size)).ToArray();

    /// <summary>The length of the longest chain.</summary>
    public int Run(GridValueData[,] grid)
    {
        for (int c = 0; c < Cells; c++)
        {
            _power[c] = Math.Max(0, grid[c % Size, c / Size].power);
            _done[c] = false;
        }
        for (int c = 0; c < Cells; c++)
        {
            uint same = 0;
            for (int o = 0; o < Cells; o++)
                if (_power[c] > 0 && _power[o] == _power[c]) same |= 1u << o;
            _same[c] = same;
        }
        for (int c = 0; c < Cells; c++) _group[c] = _power[c] > 0 ? Reach(c, 1u << c) | (1u << c) : 0;
        _best = 0;
        Steps = 0;
        for (int c = 0; c < Cells; c++)
        {
            // The power test must come first: an empty cell's group is 0, whose trailing zero
            // count of 32 lies past the end of _done. All cells of a group share one mask, so its
            // lowest cell stands for the group: cells 3, 4 and 8 use entry 3.
            if (_power[c] <= 0 || _done[BitOperations.TrailingZeroCount(_group[c])]) continue;
            _found = false;
            _firstCell = c;
            _path[0] = c;
            _length = 1;
            _onPath = 1u << c;
            Search();
        }
        return _best;
    }

    private uint Reach(int from, uint blocked)
    {
        // Flood fill through cells of the same power, one ring of neighbours per pass; removing
        // cells already reached makes it end.
        uint allowed = _same[from] & ~blocked, reach = 0, frontier = Neighbours[from] & allowed;
        while (frontier != 0)
        {
            reach |= frontier;
            uint next = 0;
            for (uint f = frontier; f != 0; f &= f - 1) next |= Neighbours[BitOperations.TrailingZeroCount(f)];
            frontier = next & allowed & ~reach;
        }
        return reach;
    }

    private void Search()
    {
        if (_found) return;
        Steps++;
        int last = _path[_length - 1];
        uint reachable = Reach(last, _onPath);
        if (reachable == 0)
        {
            // A dead end: the path can't grow, so it counts only if longer than the best.
            if (_length <= _best) return;
            _best = _length;
            Array.Copy(_path, _bestPath, _length);
            uint group = _group[_firstCell];
            // A chain through its whole group can't be beaten there, so the group's other starts
            // are skipped and _found unwinds the recursion.
            if (_length == BitOperations.PopCount(group))
            {
                _done[BitOperations.TrailingZeroCount(group)] = true;
                _found = true;
            }
            return;
        }
        // Even taking every reachable cell would not beat the best: with 4 on the path, 6
        // reachable and a best of 10, the branch ends.
        if (_length + BitOperations.PopCount(reachable) <= _best) return;
        int lx = last % Size, ly = last / Size;
        for (int d = 0; d < 8 && !_found; d++)
        {
            int nx = lx + Dx[d], ny = ly + Dy[d];
            if ((uint)nx >= Size || (uint)ny >= Size) continue;
            int n = nx + Size * ny;
            if ((_onPath & (1u << n)) != 0 || _power[n] != _power[last]) continue;
            _path[_length++] = n;
            _onPath |= 1u << n;
            Search();
            _onPath &= ~(1u << n);
            _length--;
        }
    }

    private static uint[] BuildNeighbours()
    {
        var n = new uint[Cells];
        for (int c = 0; c < Cells; c++)
            for (int d = 0; d < 8; d++)
            {
                int x = c % Size + Dx[d], y = c / Size + Dy[d];
                // Testing x and y apart keeps rows from wrapping: cells 4 and 5 are consecutive
                // numbers but not neighbours. The uint cast turns -1 into a huge value, so one
                // comparison covers both edges.
                if ((uint)x < Size && (uint)y < Size) n[c] |= 1u << (x + Size * y);
            }
        return n;
    }
}
