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
    private bool _built;
    private readonly List<GridMoveData> _moves = new(Cells);

    // Search state, reused between searches. Cells are indexed x + 5 y.
    private static readonly uint[] Neighbours = BuildNeighbours();
    private readonly int[] _power = new int[Cells];
    private readonly int[] _group = new int[Cells];
    private readonly int[] _groupSize = new int[Cells];
    private readonly bool[] _groupDone = new bool[Cells];
    private readonly uint[] _sameMask = new uint[Cells];
    private readonly int[] _path = new int[Cells];
    private readonly int[] _bestPath = new int[Cells];
    private int _pathLength;
    private int _bestLength;
    private bool _found;
    private uint _onPath;

    /// <summary>Dead ends and steps of the last search, for measurements.</summary>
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
        _built = true;
    }

    /// <summary>
    /// Moves every tile of the stacks (lowest power first, the last pushed first) along the snake path, mirrored
    /// at one random corner: writes the model, updates the board's view map and starts each view's 0.2 s move.
    /// Returns the corner used.
    /// </summary>
    public ResortCorner ReSort(Stack<ComGrid>[] stacks)
    {
        if (!_built) Init();
        // The registered model of this run: a framework restart registers a new one.
        var model = ModuleMgr.Instance.GetModel<GameModel>("GameModel");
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
                _moves.Add(new GridMoveData(view, from, SnakePath[i], model.GetCell(from)));
                i++;
            }
        }
        var corner = (ResortCorner)EngineRandom.Range(0, 4);
        var mgr = GridMgr.Instance;
        foreach (var m in _moves)
        {
            var target = Mirror(corner, m.to, model.width, model.height);
            model.SetCell(target, m.gridValueData);
            var view = (ComGrid)m.gridItem!;
            mgr.SetTileAt(target, view);
            view.SetPos(target);
            view.FallTween(m.from, target);
        }
        _moves.Clear();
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
    /// The longest chain of 8-neighbour equal tiles. Starts are tried in row order (y outer, x inner), steps in
    /// the table order, and a later chain replaces the best only when it is longer. A start whose chain spans
    /// its whole group marks that group done, so its other cells are not tried again. Branches that cannot beat
    /// the best length even by taking every cell still reachable are skipped; that changes no result.
    /// </summary>
    public GridPos[] GetOptimalPath(GridValueData[,] grid)
    {
        int w = Math.Min(Size, grid.GetLength(0)), h = Math.Min(Size, grid.GetLength(1));
        Load(grid, w, h);
        _bestLength = 0;
        LastSearchSteps = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int c = x + Size * y;
                if (_power[c] <= 0 || _groupDone[_group[c]]) continue;
                _found = false;
                _path[0] = c;
                _pathLength = 1;
                _onPath = 1u << c;
                Search();
                _onPath = 0;
                _pathLength = 0;
            }
        var result = new GridPos[_bestLength];
        for (int i = 0; i < _bestLength; i++) result[i] = new GridPos(_bestPath[i] % Size, _bestPath[i] / Size);
        return result;
    }

    private void Load(GridValueData[,] grid, int w, int h)
    {
        for (int c = 0; c < Cells; c++)
        {
            int x = c % Size, y = c / Size;
            _power[c] = x < w && y < h ? grid[x, y].power : 0;
            if (_power[c] <= 0) _power[c] = 0;
            _group[c] = -1;
            _groupDone[c] = false;
        }
        for (int c = 0; c < Cells; c++)
        {
            uint same = 0;
            if (_power[c] > 0)
                for (int o = 0; o < Cells; o++)
                    if (_power[o] == _power[c]) same |= 1u << o;
            _sameMask[c] = same;
        }
        // 8-connected groups of equal powers, each with its size.
        for (int c = 0; c < Cells; c++)
        {
            if (_power[c] <= 0 || _group[c] >= 0) continue;
            uint members = Reach(c, 1u << c) | (1u << c);
            int size = BitOperations.PopCount(members);
            for (uint m = members; m != 0; m &= m - 1)
            {
                int k = BitOperations.TrailingZeroCount(m);
                _group[k] = c;
            }
            _groupSize[c] = size;
        }
    }

    /// <summary>Cells reachable from <paramref name="from"/> over equal tiles, not crossing <paramref name="blocked"/>.</summary>
    private uint Reach(int from, uint blocked)
    {
        uint allowed = _sameMask[from] & ~blocked;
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

    private void Search()
    {
        if (_found) return;
        LastSearchSteps++;
        int last = _path[_pathLength - 1];
        uint reachable = Reach(last, _onPath);
        if (reachable == 0)
        {
            Record();
            return;
        }
        // Every chain below this one ends with at most the reachable cells added; only a longer one is recorded.
        if (_pathLength + BitOperations.PopCount(reachable) <= _bestLength) return;
        int lx = last % Size, ly = last / Size;
        for (int d = 0; d < 8; d++)
        {
            int nx = lx + dx[d], ny = ly + dy[d];
            if ((uint)nx >= Size || (uint)ny >= Size) continue;
            int n = nx + Size * ny;
            if ((_onPath & (1u << n)) != 0 || _power[n] != _power[last]) continue;
            _path[_pathLength++] = n;
            _onPath |= 1u << n;
            Search();
            _onPath &= ~(1u << n);
            _pathLength--;
            if (_found) return;
        }
    }

    private void Record()
    {
        if (_bestLength >= _pathLength) return;
        _bestLength = _pathLength;
        Array.Copy(_path, _bestPath, _pathLength);
        int group = _group[_path[0]];
        if (_pathLength == _groupSize[group])
        {
            _groupDone[group] = true;
            _found = true;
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
