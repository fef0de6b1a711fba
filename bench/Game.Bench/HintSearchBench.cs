using BenchmarkDotNet.Attributes;
using ProjectApp;
using ProjectApp.Data;
using TestSupport;

namespace Game.Bench;

/// <summary>
/// The idle hint's longest-chain search on boards as play leaves them and on 19 equal tiles (goal: under 2 ms on
/// every board; <see cref="HardHintBoardBench"/> holds the hill-climbed ones, `--hunt` finds new ones), beside the
/// plain depth-first search it replaced. Baseline: one random board.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HintSearchBench
{
    private readonly GridSolver _solver = new();
    private readonly ExhaustiveChainSearch _plain = new();
    private GridValueData[][,] _boards = [];
    private GridValueData[,] _worst = new GridValueData[5, 5];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var rng = new Random(7);
        _boards = new GridValueData[64][,];
        for (int b = 0; b < _boards.Length; b++)
        {
            var g = new GridValueData[5, 5];
            // Boards as play leaves them: a handful of numbers, low ones more common.
            for (int x = 0; x < 5; x++)
                for (int y = 0; y < 5; y++) g[x, y] = new GridValueData(1 + Math.Min(rng.Next(6), rng.Next(6)), false);
            _boards[b] = g;
        }
        _worst = HardBoardHunt.ToGrid(new[,]
        {
            { 1, 1, 1, 1, 1 },
            { 1, 2, 1, 3, 1 },
            { 1, 1, 1, 1, 1 },
            { 1, 4, 1, 5, 1 },
            { 1, 1, 6, 7, 1 },
        });
    }

    [Benchmark(Baseline = true)]
    public int RandomBoard() => _solver.GetOptimalPath(_boards[_next++ & 63]).Length;

    [Benchmark]
    public int RandomBoardPlainSearch() => _plain.Run(_boards[_next++ & 63]);

    [Benchmark]
    public int NineteenEqualTiles() => _solver.GetOptimalPath(_worst).Length;
}

/// <summary>The hill-climbed hard boards, each searched by the hint solver (baseline) and by the plain search.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HardHintBoardBench
{
    private readonly GridSolver _solver = new();
    private readonly ExhaustiveChainSearch _plain = new();
    private GridValueData[,] _hard = new GridValueData[5, 5];

    [ParamsSource(nameof(HardNames))]
    public string Hard { get; set; } = "";

    public static IEnumerable<string> HardNames => HintBoards.Hard.Keys;

    [GlobalSetup]
    public void Setup() => _hard = HardBoardHunt.ToGrid(HintBoards.Hard[Hard].Rows);

    [Benchmark(Baseline = true)]
    public int HardBoard() => _solver.GetOptimalPath(_hard).Length;

    [Benchmark]
    public int HardBoardPlainSearch() => _plain.Run(_hard);
}
