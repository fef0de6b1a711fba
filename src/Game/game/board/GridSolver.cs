using System.Numerics;
using Engine.Core;
using OrbitCore;
using ProjectApp.Data;

namespace ProjectApp;

/// <summary>
/// Lays every tile out again for the ReSort skill, sorted by number along a fixed snake path mirrored at a
/// random corner, and finds the longest chain of equal numbers for the idle hint. Both work on the fixed 5 by
/// 5 area; cells a smaller board lacks hold no tile.
/// </summary>
public sealed class GridSolver : Singleton<GridSolver>
{
    public const int Size = 5;
    private const int Cells = Size * Size;

    /// <summary>Step table: right, left, down, up, down-right, down-left, up-right, up-left (y grows downwards).</summary>
    public static readonly int[] dx = { 1, -1, 0, 0, 1, -1, 1, -1 };
    public static readonly int[] dy = { 0, 0, 1, -1, 1, 1, -1, -1 };

    public GridPos[] SnakePath { get; } = new GridPos[Cells];
    private bool built;
    private readonly List<GridMoveData> moves = new(Cells);

    // Search state, reused between searches. Cells are indexed x + 5 y.
    private static readonly uint[] Neighbours = BuildNeighbours();
    private const ulong GenerationMask = ~0UL << 32;
    private const int UpperOnly = 0x80;
    private readonly int[] power = new int[Cells];
    private readonly uint[] groupMask = new uint[Cells];
    private ulong[] memoKeys = new ulong[1 << 10];
    private byte[] memoValues = new byte[1 << 10];
    private int memoCount;
    private ulong generation;
    private readonly int[] disc = new int[Cells];
    private readonly int[] low = new int[Cells];
    private readonly int[] down = new int[Cells];
    private readonly int[] stack = new int[Cells];
    private int clock, stackTop;
    private uint open;

    /// <summary>States solved by the last search, for measurements.</summary>
    public long LastSearchSteps { get; private set; }

    // ---- ReSort ----

    /// <summary>Builds the snake path: the top three rows column by column (down, up, …), then the bottom two back from the right.</summary>
    public void Init()
    {
        int i = 0;
        for (int x = 0; x < Size; x++)
            for (int k = 0; k < 3; k++) SnakePath[i++] = new GridPos(x, x % 2 == 0 ? k : 2 - k);
        for (int x = Size - 1; x >= 0; x--)
            for (int k = 0; k < 2; k++) SnakePath[i++] = new GridPos(x, x % 2 == 0 ? 3 + k : 4 - k);
        built = true;
    }

    /// <summary>
    /// Moves every tile of the stacks (lowest power first, the last pushed first) along the snake path, mirrored
    /// at one random corner: writes the model, updates the board's view map and starts each view's 0.2 s move.
    /// Returns the corner used.
    /// </summary>
    public ResortCorner ReSort(Stack<ComGrid>[] stacks)
    {
        if (!built) Init();
        // The registered model of this run: a framework restart registers a new one.
        var model = ModuleMgr.Instance.GetModel<GameModel>();
        if (model is null) return ResortCorner.Left_Top;
        int i = 0;
        foreach (var stack in stacks)
        {
            if (stack is null) continue;
            while (stack.Count > 0)
            {
                var view = stack.Pop();
                if (i >= Cells) continue;
                var from = view.GetPos();
                moves.Add(new GridMoveData(view, from, SnakePath[i], model.GetCell(from)));
                i++;
            }
        }
        var corner = (ResortCorner)EngineRandom.Range(0, 4);
        var mgr = GridMgr.Instance;
        foreach (var m in moves)
        {
            var target = Mirror(corner, m.to, model.width, model.height);
            model.SetCell(target, m.gridValueData);
            var view = (ComGrid)m.gridItem!;
            mgr.SetTileAt(target, view);
            view.SetPos(target);
            view.FallTween(m.from, target);
        }
        moves.Clear();
        return corner;
    }

    public static GridPos Mirror(ResortCorner corner, GridPos cell, int width, int height) => corner switch
    {
        ResortCorner.Right_Top => new GridPos(width - 1 - cell.X, cell.Y),
        ResortCorner.Left_Buttom => new GridPos(cell.X, height - 1 - cell.Y),
        ResortCorner.Right_Buttom => new GridPos(width - 1 - cell.X, height - 1 - cell.Y),
        _ => cell,
    };

    /// <summary>Consecutive pairs whose x and y both differ.</summary>
    public static int DiagonalStepCount(IReadOnlyList<GridPos> cells)
    {
        int n = 0;
        for (int i = 1; i < cells.Count; i++)
            if (cells[i].X != cells[i - 1].X && cells[i].Y != cells[i - 1].Y) n++;
        return n;
    }

    // ---- longest chain ----

    /// <summary>
    /// The longest chain of 8-neighbour equal tiles; among chains of that length, the one an exhaustive search
    /// meets first: starts in row order (y outer, x inner), steps in the table order. The search is exact and
    /// bounded: the longest extension from a chain's last cell depends only on that cell and on the equal tiles
    /// still reachable from it, so each such state is solved once and remembered, and a state stops as soon as
    /// one step reaches the bound of its region (every reachable cell, less all but one dead-end cell).
    /// </summary>
    public GridPos[] GetOptimalPath(GridValueData[,] grid)
    {
        int w = Math.Min(Size, grid.GetLength(0)), h = Math.Min(Size, grid.GetLength(1));
        Load(grid, w, h);
        NewGeneration();
        LastSearchSteps = 0;
        int best = 0, bestStart = -1;
        uint bestRegion = 0;
        for (int c = 0; c < Cells; c++)
        {
            if (power[c] <= 0) continue;
            uint group = groupMask[c];
            if (BitOperations.PopCount(group) <= best) continue;
            uint region = Reach(c, group & ~(1u << c));
            if (1 + BitOperations.PopCount(region) <= best) continue;
            int length = 1 + Longest(c, region, best - 1);
            if (length <= best) continue;
            best = length;
            bestStart = c;
            bestRegion = region;
        }
        var result = new GridPos[best];
        if (best == 0) return result;
        // The first chain of that length in step order: at each cell the first step whose best extension still fits.
        int cell = bestStart;
        uint left = bestRegion;
        result[0] = At(cell);
        for (int i = 1; i < best; i++)
        {
            int need = best - i;
            int cx = cell % Size, cy = cell / Size;
            for (int d = 0; d < 8; d++)
            {
                int nx = cx + dx[d], ny = cy + dy[d];
                if ((uint)nx >= Size || (uint)ny >= Size) continue;
                int n = nx + Size * ny;
                if ((left & (1u << n)) == 0) continue;
                uint next = Reach(n, left & ~(1u << n));
                if (1 + Longest(n, next, need - 2) < need) continue;
                cell = n;
                left = next;
                break;
            }
            result[i] = At(cell);
        }
        return result;
    }

    private static GridPos At(int cell) => new(cell % Size, cell / Size);

    /// <summary>
    /// How many cells a chain ending at <paramref name="end"/> can still add over <paramref name="region"/>, when
    /// that is more than <paramref name="floor"/>; otherwise an upper bound no higher than the floor, which is
    /// all a caller that needs more than the floor has to know. Exact answers and such bounds are remembered.
    /// </summary>
    private int Longest(int end, uint region, int floor)
    {
        if (region == 0) return 0;
        ulong key = generation | ((ulong)region << 5) | (uint)end;
        int slot = Find(key);
        if (memoKeys[slot] == key)
        {
            int known = memoValues[slot];
            if ((known & UpperOnly) == 0) return known;
            if ((known & ~UpperOnly) <= floor) return known & ~UpperOnly;
        }
        LastSearchSteps++;
        int bound = Bound(end, region);
        if (bound <= floor)
        {
            Store(key, bound | UpperOnly);
            return bound;
        }
        // Steps with the most cells left behind them first: a long chain early raises the floor of the rest.
        Span<int> cells = stackalloc int[8];
        Span<uint> rests = stackalloc uint[8];
        Span<int> sizes = stackalloc int[8];
        int count = 0;
        for (uint next = Neighbours[end] & region; next != 0; next &= next - 1)
        {
            int n = BitOperations.TrailingZeroCount(next);
            uint rest = Reach(n, region & ~(1u << n));
            int size = BitOperations.PopCount(rest);
            int i = count++;
            for (; i > 0 && sizes[i - 1] < size; i--)
            {
                cells[i] = cells[i - 1];
                rests[i] = rests[i - 1];
                sizes[i] = sizes[i - 1];
            }
            cells[i] = n;
            rests[i] = rest;
            sizes[i] = size;
        }
        int best = 0, ceiling = 0;
        for (int i = 0; i < count; i++)
        {
            int bar = Math.Max(best, floor);
            if (1 + sizes[i] <= bar)
            {
                ceiling = Math.Max(ceiling, 1 + sizes[i]);
                continue;
            }
            int length = 1 + Longest(cells[i], rests[i], bar - 1);
            if (length <= bar)
            {
                ceiling = Math.Max(ceiling, length);
                continue;
            }
            best = length;
            if (best == bound) break;
        }
        if (best > floor)
        {
            Store(key, best);
            return best;
        }
        int upper = Math.Max(best, ceiling);
        Store(key, upper | UpperOnly);
        return upper;
    }

    /// <summary>
    /// An upper bound on what a chain from <paramref name="end"/> can add over <paramref name="region"/>, the
    /// smaller of two: every cell, less all but one of the cells with fewer than two neighbours (those can only
    /// close a chain); and the best descent through the region's blocks (its 2-connected parts): a chain that
    /// leaves a block through a cut cell never comes back, so it covers at most one branch below each block.
    /// </summary>
    private int Bound(int end, uint region)
    {
        uint open = region | (1u << end);
        int deadEnds = 0;
        for (uint r = region; r != 0; r &= r - 1)
        {
            uint around = Neighbours[BitOperations.TrailingZeroCount(r)] & open;
            if ((around & (around - 1)) == 0) deadEnds++;
        }
        int cells = BitOperations.PopCount(region) - Math.Max(0, deadEnds - 1);
        this.open = open;
        clock = 0;
        stackTop = 0;
        for (uint r = open; r != 0; r &= r - 1) disc[BitOperations.TrailingZeroCount(r)] = -1;
        Blocks(end);
        return Math.Min(cells, down[end]);
    }

    /// <summary>Tarjan's walk: closes each block below a cut cell and records its best descent there.</summary>
    private void Blocks(int u)
    {
        disc[u] = low[u] = clock++;
        down[u] = 0;
        stack[stackTop++] = u;
        for (uint next = Neighbours[u] & open; next != 0; next &= next - 1)
        {
            int v = BitOperations.TrailingZeroCount(next);
            if (disc[v] >= 0)
            {
                if (disc[v] < low[u]) low[u] = disc[v];
                continue;
            }
            Blocks(v);
            if (low[v] < low[u]) low[u] = low[v];
            if (low[v] < disc[u]) continue;
            // u separates the cells stacked since v: they and u form one block hanging below u.
            int size = 0, below = 0, y;
            do
            {
                y = stack[--stackTop];
                size++;
                if (down[y] > below) below = down[y];
            } while (y != v);
            if (size + below > down[u]) down[u] = size + below;
        }
    }

    private void Load(GridValueData[,] grid, int w, int h)
    {
        for (int c = 0; c < Cells; c++)
        {
            int x = c % Size, y = c / Size;
            int power = x < w && y < h ? grid[x, y].power : 0;
            this.power[c] = power > 0 ? power : 0;
            groupMask[c] = 0;
        }
        // 8-connected groups of equal powers.
        for (int c = 0; c < Cells; c++)
        {
            if (power[c] <= 0 || groupMask[c] != 0) continue;
            uint same = 0;
            for (int o = 0; o < Cells; o++)
                if (power[o] == power[c]) same |= 1u << o;
            uint members = Reach(c, same & ~(1u << c)) | (1u << c);
            for (uint m = members; m != 0; m &= m - 1) groupMask[BitOperations.TrailingZeroCount(m)] = members;
        }
    }

    /// <summary>Cells of <paramref name="allowed"/> reachable from <paramref name="from"/> through <paramref name="allowed"/>.</summary>
    private static uint Reach(int from, uint allowed)
    {
        uint reach = 0, frontier = Neighbours[from] & allowed;
        while (frontier != 0)
        {
            reach |= frontier;
            uint next = 0;
            for (uint f = frontier; f != 0; f &= f - 1) next |= Neighbours[BitOperations.TrailingZeroCount(f)];
            frontier = next & allowed & ~reach;
        }
        return reach;
    }

    // ---- memo: open addressing over (generation, region, end); a new search starts a new generation ----

    private void NewGeneration()
    {
        generation += 1UL << 32;
        if (generation == 0)
        {
            Array.Clear(memoKeys);
            generation = 1UL << 32;
        }
        memoCount = 0;
    }

    private int Find(ulong key)
    {
        int mask = memoKeys.Length - 1;
        int slot = (int)((key * 0x9E3779B97F4A7C15UL) >> 40) & mask;
        while (true)
        {
            ulong k = memoKeys[slot];
            if (k == key || (k & GenerationMask) != generation) return slot;
            slot = (slot + 1) & mask;
        }
    }

    private void Store(ulong key, int value)
    {
        if (2 * (memoCount + 1) > memoKeys.Length) Grow();
        int slot = Find(key);
        if (memoKeys[slot] != key) memoCount++;
        memoKeys[slot] = key;
        memoValues[slot] = (byte)value;
    }

    private void Grow()
    {
        var keys = memoKeys;
        var values = memoValues;
        memoKeys = new ulong[keys.Length * 2];
        memoValues = new byte[keys.Length * 2];
        for (int i = 0; i < keys.Length; i++)
        {
            if ((keys[i] & GenerationMask) != generation) continue;
            int slot = Find(keys[i]);
            memoKeys[slot] = keys[i];
            memoValues[slot] = values[i];
        }
    }

    private static uint[] BuildNeighbours()
    {
        var n = new uint[Cells];
        for (int c = 0; c < Cells; c++)
        {
            int x = c % Size, y = c / Size;
            for (int d = 0; d < 8; d++)
            {
                int nx = x + dx[d], ny = y + dy[d];
                if ((uint)nx < Size && (uint)ny < Size) n[c] |= 1u << (nx + Size * ny);
            }
        }
        return n;
    }
}
