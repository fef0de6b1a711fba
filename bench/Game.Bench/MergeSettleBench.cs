using BenchmarkDotNet.Attributes;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using TestSupport;

namespace Game.Bench;

/// <summary>
/// Settling one chain of five in the model: gift flags, merged power, gift roll, falls, refill with gift
/// placement and the board stored (goal under 20 µs, no allocation after warm-up). Baseline: the falls alone.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MergeSettleBench : HostBench
{
    private GameModel _model = null!;
    private readonly BoardSettler _settler = new();
    private readonly GridValueData[,] _start = new GridValueData[5, 5];
    private readonly GridPos[] _chain = { new(0, 2), new(1, 2), new(2, 2), new(3, 2), new(4, 2) };

    [GlobalSetup]
    public void Setup()
    {
        OpenHost("game-bench", firstScene: null);
        GlobalVOStatic.numberRewardFreeTimes = 0;
        _model = new GameModel { powerWeights = new List<int> { 60, 30, 10 } };
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 5; y++) _start[x, y] = new GridValueData(y == 2 ? 2 : 3 + (x + y) % 5, (x + y) % 6 == 0);
        _model.maxPower = 12;
        _model.minPower = 1;
    }

    [GlobalCleanup]
    public void Cleanup() => CloseHost();

    [Benchmark(Baseline = true)]
    public int FallsOnly()
    {
        for (int i = 0; i < 4; i++) _settler.Mark(_chain[i]);
        _settler.CalcFall(5, 5);
        _settler.ClearMarks();
        return _settler.MoveCount;
    }

    [Benchmark]
    public int SettleMerge()
    {
        Array.Copy(_start, _model.grid, 25);
        _settler.Merge(_model, _chain);
        _settler.Collapse(_model, _chain);
        return _settler.NewCount;
    }
}
