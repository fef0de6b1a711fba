using BenchmarkDotNet.Attributes;
using OrbitCore;
using ProjectApp;
using ProjectApp.Data;
using TestSupport;

namespace Game.Bench;

/// <summary>
/// Storing the whole 5 by 5 board in the preference store, which a merge repeats about fifty times
/// (goal under 10 µs). Baseline: the same board through the shared JSON object write. Also reading the
/// stored board back, as a launch does once.
/// </summary>
[MemoryDiagnoser]
public class GridSaveBench : HostBench
{
    private GameModel _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        OpenHost("game-bench", firstScene: null);
        _model = new GameModel();
        for (int x = 0; x < GameModel.BoardWidth; x++)
            for (int y = 0; y < GameModel.BoardHeight; y++)
                _model.grid[x, y] = new GridValueData(x * 7 + y * 3 + 1, (x + y) % 7 == 0);
        _model.SaveGrid();
    }

    [GlobalCleanup]
    public void Cleanup() => CloseHost();

    [Benchmark(Baseline = true)]
    public void SaveGridAsObject() => PrefsUtil.SetObject(GameModel.GridKey, _model.grid);

    [Benchmark]
    public void SaveGrid() => _model.SaveGrid();

    [Benchmark]
    public int RestoreGrid() => PrefsUtil.GetObject<GridValueData[,]>(GameModel.GridKey)!.Length;
}
