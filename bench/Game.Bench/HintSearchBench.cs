using BenchmarkDotNet.Attributes;
using ProjectApp;
using ProjectApp.Data;

namespace Game.Bench;

/// <summary>
/// The idle hint's longest-chain search (goals: under 20 µs median on random boards, under 2 ms on the worst
/// case of 19 equal tiles). Baseline: one random board.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HintSearchBench
{
    private readonly GridSolver _solver = new();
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
        int[,] worst =
        {
            { 1, 1, 1, 1, 1 },
            { 1, 2, 1, 3, 1 },
            { 1, 1, 1, 1, 1 },
            { 1, 4, 1, 5, 1 },
            { 1, 1, 6, 7, 1 },
        };
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++) _worst[x, y] = new GridValueData(worst[y, x], false);
    }

    [Benchmark(Baseline = true)]
    public int RandomBoard()
    {
        var g = _boards[_next++ & 63];
        return _solver.GetOptimalPath(g).Length;
    }

    [Benchmark]
    public int NineteenEqualTiles() => _solver.GetOptimalPath(_worst).Length;
}
